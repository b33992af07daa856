namespace Corvane.Game.Duels;

/// <summary>
/// Runs one duel fight from the scene's first frame: the turn's opponent or minions, the countdown, the season's
/// variant, both sides, and the start of combat; and holds the sheet that every minion of the fight receives.
/// </summary>
public sealed class DuelSpawnerHub : Component
{
    /// <summary>Seconds of countdown, and of waiting before the sides appear.</summary>
    public const float startDelay = 3f;

    private static DuelSpawnerHub? instance;

    /// <summary>The player's side.</summary>
    [Authored] public DuelSpawner playerSpawner = null!;

    /// <summary>The opponent's side.</summary>
    [Authored] public DuelSpawner enemySpawner = null!;

    /// <summary>Tried once as the result of the fight is about to be applied.</summary>
    [Authored] public BaseSkill? immortalitySkill;

    /// <summary>The minion sheet: its starting values, and the turn's bonuses on top.</summary>
    [Authored] public AttributeController NanaAttributeController = null!;

    /// <summary>The hub of the scene; only duel fights have one.</summary>
    public static DuelSpawnerHub Instance => instance!;

    public static bool Exists => instance.Exists();

    /// <summary>How many minions of each kind the minion turn brings, in kind order.</summary>
    public List<int> NanaSpawnData { get; } = [2, 0, 0, 0];

    public static DuelSpawner? GetDuelSpawner(bool isPlayer) => isPlayer ? instance.OrNull()?.playerSpawner : instance.OrNull()?.enemySpawner;

    public static DuelSpawner? GetDuelSpawner(int team) => GetDuelSpawner(team == Teams.Player);

    protected override void Created() => instance = this;

    protected override void Enabled() => CombatSpawner.OnBeforeCombatEnd += BeforeCombatEnd;

    protected override void Disabled() => CombatSpawner.OnBeforeCombatEnd -= BeforeCombatEnd;

    protected override void Started() => StartRoutine(Fight());

    private IEnumerator<Wait> Fight()
    {
        if (DuelPartyData.PrepareTurn())
        {
            SetUpNanaRound();
        }

        LoadingScreenController.Instance.OrNull()?.StartCountdown(startDelay);
        if (DuelProgressManager.GetCurrentDuelVariant()?.VariantObject is { } variant)
        {
            World.Spawn(variant).SetActive(true);
        }

        yield return Wait.Seconds(startDelay);
        DuelHistoryManager.RegisterParties();
        playerSpawner.Spawn();
        enemySpawner.Spawn();
        yield return Wait.Frame;
        CombatSpawner.Instance.OrNull()?.OnCombatStart?.Invoke();
    }

    /// <summary>The minions grow with the turn: more of them, and more of each stat.</summary>
    private void SetUpNanaRound()
    {
        enemySpawner.NanaRound = true;
        var (counts, bonus) = DuelProgressManager.CurrentTurn switch
        {
            4 => ((int[])[5, 3, 0, 0], (float[])[75, 3, 3, 1]),
            7 => ([7, 5, 0, 1], [150, 6, 6, 2]),
            _ => ([2, 0, 0, 0], [0, 0, 0, 0]),
        };

        NanaSpawnData.Clear();
        NanaSpawnData.AddRange(counts);
        if (bonus[0] > 0)
        {
            NanaAttributeController.AddAttributeValue(AttributeConstants.MaxHealth, new AttributeValue(0f, bonus[0]));
            NanaAttributeController.AddAttributeValue(AttributeConstants.AttackDamage, bonus[1]);
            NanaAttributeController.AddAttributeValue(AttributeConstants.MagicDamage, bonus[2]);
            NanaAttributeController.AddAttributeValue(AttributeConstants.Armor, bonus[3]);
        }
    }

    private void BeforeCombatEnd(bool victory) => immortalitySkill.OrNull()?.TrySkill(out _);
}
