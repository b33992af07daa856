namespace Corvane.Game.Run;

/// <summary>The definition of a zone: its heroes, its enemies and the stage for each kind of fight.</summary>
public sealed class ZoneData : Asset, IChecked
{
    public string Name = "";
    public ZoneId zoneId;
    [KnownName(typeof(SceneName))] public string CombatSceneName = "Combat";
    public Sprite? Banner;
    public List<EnemyKeyPair> EnemySheet = [];

    /// <summary>Shown on the zone's card.</summary>
    public List<HeroDataRework> Heroes = [];

    /// <summary>Winning here with each of these earns the second crown.</summary>
    public List<HeroDataRework> BelongingHeroes = [];

    /// <summary>The zones that beating this one opens.</summary>
    public List<ZoneData> LockedZones = [];

    public StageData? Stage1;
    public StageData? Stage2;
    public StageData? Stage3_4;
    public StageData? Stage5_6;
    public StageData? Stage7_8;
    public StageData? Stage9_14;
    public StageData? Stage15_20;
    public StageData? StageElite;
    public StageData? StageElite2;
    public StageData? StageElite3;
    public StageData? StageBoss;
    public StageData? StageEvent;
    public StageData? StageEvent2;

    /// <summary>
    /// Where a zone has more than one boss: each run meets one of them, in its own arena. Without any, the boss is in
    /// <see cref="StageBoss"/> and fights in <see cref="CombatSceneName"/>.
    /// </summary>
    public List<ZoneBoss> Bosses = [];

    /// <summary>Notes for designers; the screens show the texts of <see cref="TextKey"/>.</summary>
    public string Description = "";
    public string Flavor = "";

    /// <summary>The key of its title; with "desc" or "flavor" added, of its other texts.</summary>
    public string TextKey => Name.Replace(" ", "").ToLowerInvariant();

    /// <summary>In the order of <see cref="CombatDifficulties"/>.</summary>
    private StageData?[] Stages =>
        [Stage1, Stage2, Stage3_4, Stage5_6, Stage7_8, Stage9_14, Stage15_20, StageElite, StageElite2, StageElite3, StageBoss, StageEvent, StageEvent2];

    public StageData StageOf(CombatDifficulties kind) => Stages[(int)kind] ?? throw new InvalidOperationException($"{Name} has no stage for {kind}.");

    /// <summary>The boss that a run meets, the same for every visit to its node: <paramref name="draw"/> is fixed by the run.</summary>
    public ZoneBoss BossOf(int draw) => Bosses.Count == 0 ? new ZoneBoss { Stage = StageOf(CombatDifficulties.Boss), Scene = CombatSceneName }
        : Bosses[(int)((uint)draw % (uint)Bosses.Count)];

    public void Check(ContentCheck check)
    {
        EnemyKeyPair.CheckKeys([.. Stages.SelectMany(stage => stage?.AllWaves ?? []), .. Bosses.SelectMany(boss => boss.Stage.AllWaves)], EnemySheet.SelectMany(entry => entry.Keys), check);
        check.NeedsText(TextKey);
        check.NeedsText($"{TextKey}desc");
        check.NeedsText($"{TextKey}flavor");

        // The heroes unlocked here live here: the card shows them, and the second crown asks for a win with each.
        foreach (var native in check.Loaded<UnlockableHero>().Where(entry => entry.ZoneTarget == zoneId).Select(entry => entry.Hero))
        {
            foreach (var (list, field) in new[] { (Heroes, nameof(Heroes)), (BelongingHeroes, nameof(BelongingHeroes)) })
            {
                if (!list.Exists(hero => hero.ID == native.ID))
                {
                    check.Error($"The hero '{native.ID}' is unlocked in {Name}, but {field} leaves it out: add heroes/{native.ID}/hero to it.", field);
                }
            }
        }
    }
}
