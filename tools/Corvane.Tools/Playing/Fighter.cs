namespace Corvane.Tools;

/// <summary>The bot's part in a fight: it faces the nearest enemy, walks by the keys, and times the waves.</summary>
internal sealed class Fighter(HeadlessHost host, Driver hands, RunRecord record, Action<string>? onScreen)
{
    /// <summary>Between two looks at the field, which makes its reactions about as quick as a person's.</summary>
    private const float ThinkingSeconds = 0.3f;

    private const float LongestWaveSeconds = 900;

    /// <summary>
    /// A wave that lasts this long has usually lost its front hero, and the others, keeping their places beside and
    /// behind the king, cannot reach what is left until he walks in, as a player would.
    /// </summary>
    private const float PatienceSeconds = 60;

    /// <summary>Into a wave, by when the two sides have met.</summary>
    private const float SecondsToClash = 6;

    /// <summary>Enemies that make a fight worth looking at.</summary>
    private const int Crowd = 5;

    private static readonly (Key Key, Vector2 Way)[] WalkingKeys = [(Key.W, Vector2.UnitY), (Key.A, -Vector2.UnitX), (Key.S, -Vector2.UnitY), (Key.D, Vector2.UnitX)];

    private readonly CombatSpawner spawner = CombatSpawner.Instance;
    private DateTime waveStart = host.Clock.Now;

    private float WaveSeconds => (float)(host.Clock.Now - waveStart).TotalSeconds;

    private bool IsBossWave => spawner.IsBoss() && spawner.GetWaveProgress() is var (current, waves) && current == waves;

    public void Fight()
    {
        spawner.OnStartWave += () => waveStart = host.Clock.Now;
        spawner.OnEndWave += NoteWave;
        while (!spawner.CombatVictory && !spawner.CombatDefeat)
        {
            if (WaveSeconds > LongestWaveSeconds)
            {
                throw new DriverException($"Wave {spawner.GetWaveProgress().Current} does not end.");
            }

            if (KingController.Instance.OrNull() is { } king)
            {
                Steer(new Field(king.Require<EntityController>(), isImpatient: WaveSeconds > PatienceSeconds));
            }

            host.RunSeconds(ThinkingSeconds);
        }

        Walk(Vector2.Zero);
        NoteDeeds();
    }

    private void Steer(Field field)
    {
        if (WaveSeconds > SecondsToClash && (IsBossWave || field.EnemyCount >= Crowd))
        {
            onScreen?.Invoke(IsBossWave ? "boss" : spawner.IsElite() ? "elite" : "fight");
        }

        if (field.NearestEnemy is { } enemy)
        {
            hands.PointAtWorld(Camera.Main.View.Clamp(enemy));
        }

        Walk(field.BestWay());
    }

    private void Walk(Vector2 way)
    {
        foreach (var (key, keyWay) in WalkingKeys)
        {
            var isWanted = Vector2.Dot(way, keyWay) > 0.5f;
            if (isWanted && !Devices.IsHeld(key))
            {
                hands.Hold(key);
            }
            else if (!isWanted && Devices.IsHeld(key))
            {
                hands.Release(key);
            }
        }
    }

    private void NoteDeeds()
    {
        var (figures, total) = (ProgressManager.Instance.partyData, ProgressManager.Instance.totalDamageDelt);
        if (record.Party.Count == PartyData.HeroSlots && total > 0)
        {
            record.Deeds.AddRange(record.Party.Select((hero, slot) => new HeroRecord(hero.Id, figures[slot].damageDelt / total, figures[slot].totalHeal / total)));
        }
    }

    private void NoteWave()
    {
        if (!spawner.CombatDefeat)
        {
            var hadSuddenDeath = World.Find<SuddenDeathOperator>() is { } storm && WaveSeconds >= storm.suddenDeathStart;
            record.Waves.Add(new WaveRecord(record.Layer, WaveSeconds, IsBossWave, hadSuddenDeath));
        }

        waveStart = host.Clock.Now;
    }
}
