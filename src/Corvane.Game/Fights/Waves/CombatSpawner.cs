namespace Corvane.Game.Fights;

/// <summary>Runs a fight's waves: announces each cluster, spawns it, waits for the last enemy to fall, and ends the fight.</summary>
public sealed partial class CombatSpawner : MonoSingleton<CombatSpawner>
{
    private const float MarkerSeconds = 1.75f;
    private const float SecondsBetweenUnits = 0.1f;
    private const float SpawnVolume = 0.7f;
    private const int MinibossLevel = 2;
    private const int TutorialWaves = 2;

    private static readonly Vector2 ArenaBounds = new(9.5f, 5f);

    /// <summary>Seconds of quiet before each wave's markers appear.</summary>
    [Authored] public float alertDuration = 1;
    [Authored] public Colour spawnColor = Colour.White;

    /// <summary>The marker that shows where a unit is about to appear.</summary>
    [Authored] public FadeAndDie? spawnFX;
    [Authored] public SoundClip? spawnSFX;
    [Authored] public StageDisplay? stageDisplay;

    /// <summary>Half the size of the field.</summary>
    [Authored] public Vector2 ScreenBounds = ArenaBounds;

    /// <summary>From the centre to the outer spawn cells.</summary>
    [Authored] public Vector2 SpawnOffset = new(7.5f, 3.5f);

    /// <summary>The stats that minions, heroes' shadows and minibosses are given on top of their own.</summary>
    [Authored] public AttributeController? attributeControllerNana;
    [Authored] public AttributeController? attributeControllerHero;
    [Authored] public AttributeController? attributeControllerMiniboss;

    private CombatDifficulties difficulty;
    private int currentIndex;
    private int maxIndex;
    private int enemyCount;
    private int extraEnemyCount;
    private bool nextToAskIsMiniboss;
    private bool waveEnder;

    public static Action<EntityController>? OnEnemySpawn { get; set; }

    public static Vector2 staticScreenBounds { get; private set; } = ArenaBounds;

    /// <summary>Only duels raise it.</summary>
    public Action? OnCombatStart { get; set; }

    public Action? OnStartWave { get; set; }

    public Action? OnEndWave { get; set; }

    public static Vector2 ClampToScreenStatic(Vector2 position) => Vector2.Clamp(position, -staticScreenBounds, staticScreenBounds);

    public Vector2 ClampToScreen(Vector2 position) => Vector2.Clamp(position, -ScreenBounds, ScreenBounds);

    public bool IsOnScreen(Vector2 position) => ClampToScreen(position) == position;

    /// <summary>The running wave, counted from 1, and how many there are.</summary>
    public (int Current, int Waves) GetWaveProgress() => (currentIndex, maxIndex);

    public bool IsElite() => difficulty.IsElite();

    public bool IsBoss() => difficulty == CombatDifficulties.Boss;

    public bool IsEliteOrBoss() => IsElite() || IsBoss();

    /// <summary>Ends the running wave whatever is still alive.</summary>
    public void BossEndWave() => waveEnder = true;

    /// <summary>Makes the wave wait for an enemy that came from elsewhere, such as a summon.</summary>
    public void AddEnemy(EntityController newEnemy)
    {
        extraEnemyCount++;
        WhenGone(newEnemy.RequirePlugged<Health>(), () => extraEnemyCount--);
    }

    /// <summary>Enemies ask as they are created.</summary>
    public AttributeController? GetAttributeController(bool isHero)
    {
        if (isHero && nextToAskIsMiniboss)
        {
            nextToAskIsMiniboss = false;
            return attributeControllerMiniboss.OrNull();
        }

        return (isHero ? attributeControllerHero : attributeControllerNana).OrNull();
    }

    public void StartBattle() => StartRoutine(StartNextWave(CombatManager.Instance.SpawnInfo));

    public IEnumerator<Wait> StartNextWave(StageSpawnInfo stage)
    {
        var waves = stage.GetWaves();
        maxIndex = waves.Count;
        foreach (var wave in waves)
        {
            stageDisplay.OrNull()?.SetWaveText(currentIndex++, maxIndex, difficulty);
            enemyCount = wave.Sum(cluster => cluster.Enemies.Count);
            yield return Wait.For(SpawnWavesRoutine(wave));
            OnEndWave?.Invoke();
        }

        if (waves.Count > 0 && !CombatDefeat)
        {
            CompleteArena();
        }
    }

    /// <summary>One wave: the pause, then its clusters side by side, until its enemies and those added are gone or a boss ends it.</summary>
    public IEnumerator<Wait> SpawnWavesRoutine(List<Cluster> wave)
    {
        yield return Wait.Seconds(alertDuration);
        OnStartWave?.Invoke();
        wave.ForEach(cluster => StartRoutine(SpawnCluster(cluster)));
        yield return Wait.Until(() => enemyCount + extraEnemyCount <= 0 || waveEnder);
        waveEnder = false;
    }

    protected override void Registered()
    {
        staticScreenBounds = ScreenBounds;
        difficulty = CombatManager.Instance.OrNull()?.Difficulty ?? default;
    }

    protected override void Started()
    {
        ProgressManager.Instance.OrNull()?.StartLevel();
        if (DuelProgressManager.IsGameModeDuel || !CombatManager.Instance.Exists())
        {
            return;
        }

        var level = DifficultyManager.Instance.GetDifficulty() > 0 ? 1 : 0;
        attributeControllerNana.OrNull()?.SetLevel(level);
        attributeControllerHero.OrNull()?.SetLevel(level);
        attributeControllerMiniboss.OrNull()?.SetLevel(MinibossLevel);
        if (BrumelSaveManager.CurrentGameMode == GameModeKeys.Tutorial && MapGlobalInfo.IsLayer0())
        {
            stageDisplay.OrNull()?.SetWaveText(0, TutorialWaves, CombatDifficulties.Normal1);
        }
        else
        {
            StartBattle();
        }
    }

    private static void WhenGone(Health unit, Action countDown)
    {
        unit.OnDiedEvent += Died;

        void Died(Health _)
        {
            unit.OnDiedEvent -= Died;
            countDown();
        }
    }

    private IEnumerator<Wait> SpawnCluster(Cluster cluster)
    {
        var centre = cluster.SpawnPointID.Random().Direction * SpawnOffset;
        var places = cluster.Enemies.ConvertAll(_ => centre + Rng.InUnitDisc());
        var markers = places.ConvertAll(place => Mark(place, cluster.HideSpawn ? Colour.Clear : spawnColor));
        yield return Wait.Seconds(MarkerSeconds);

        var miniboss = cluster.PlusSign ? cluster.Enemies.FindIndex(unit => unit.Require<EntityController>().IsOfTag(UnitTags.Hero)) : -1;
        foreach (var (at, template) in cluster.Enemies.Index())
        {
            nextToAskIsMiniboss |= at == miniboss;
            SpawnEnemy(template, places[at]);
            markers[at].OrNull()?.Activate(0, 1);
            if (!cluster.HideSpawn)
            {
                SoundManager.Play(spawnSFX, SpawnVolume * AudioVolumes.EffectVolume);
            }

            yield return Wait.Seconds(SecondsBetweenUnits);
        }
    }

    private FadeAndDie? Mark(Vector2 place, Colour colour)
    {
        var marker = spawnFX.Exists() ? World.Spawn(spawnFX, place) : null;
        marker.OrNull()?.SetUp(colour, true);
        return marker;
    }

    private void SpawnEnemy(Health template, Vector2 place)
    {
        var health = World.Spawn(template, place);
        var unit = health.Require<EntityController>();
        unit.SetTeam(Teams.Enemy, overrideOriginal: true);
        unit.partyDataPosition = -1;
        WhenGone(health, () => enemyCount--);
        OnEnemySpawn?.Invoke(unit);
    }
}
