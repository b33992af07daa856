namespace Corvane.Game.Duels;

/// <summary>
/// The two sides of the duel fight under way, as hero cards by position (front, left, back, right) with one list of
/// party-wide item effects each, and the opponent player on turns that have one.
/// </summary>
public static class DuelPartyData
{
    public const int Positions = PartyData.HeroSlots;

    public static List<DuelHeroCard?> PlayerHeroes { get; private set; } = [null, null, null, null];

    public static List<DuelHeroCard?> EnemyHeroes { get; private set; } = [null, null, null, null];

    /// <summary>What the player's units add when they start fighting: the party effects of his items.</summary>
    public static List<AttKeyValue> PlayerPartyStats { get; private set; } = [];

    /// <summary>What the opponent's units add: the handicap, then the party effects of the opponent's items.</summary>
    public static List<AttKeyValue> EnemyPartyStats { get; private set; } = [];

    /// <summary>The opponent of the fight; none on minion turns.</summary>
    public static PlayerCard? EnemyCard { get; set; }

    /// <summary>The opponent, or the minions, of the fight have been chosen.</summary>
    public static event Action? OnEnemyLoad;

    /// <summary>Both sides empty, as at a launch.</summary>
    public static void Reset()
    {
        (PlayerHeroes, EnemyHeroes, PlayerPartyStats, EnemyPartyStats, EnemyCard) = ([null, null, null, null], [null, null, null, null], [], [], null);
    }

    /// <summary>
    /// Everything a duel fight needs before its countdown: the player's party is recorded as this turn's card, and the
    /// other side is chosen. True on a minion turn, whose set-up is then the arena's.
    /// </summary>
    public static bool PrepareTurn()
    {
        DuelServerComs.ProgressRun();
        EnemyCard = null;
        bool isMinionTurn = DuelProgressManager.IsMinionTurn;
        if (isMinionTurn)
        {
            PreparePlayerCards();
            EnemyHeroes = [null, null, null, null];
            EnemyPartyStats = [];
        }
        else
        {
            LoadOpponent();
        }

        OnEnemyLoad?.Invoke();
        return isMinionTurn;
    }

    /// <summary>Rebuilds the player's cards from the live party, and empties his party-wide effects.</summary>
    public static void PreparePlayerCards()
    {
        PlayerHeroes = [];
        PlayerPartyStats = [];
        for (int slot = 0; slot < Positions; slot++)
        {
            HeroDataRework? hero = PartyData.Instance.GetHeroInPosition(slot);
            PlayerHeroes.Add(hero.Exists() ? new DuelHeroCard(hero) : null);
        }
    }

    /// <summary>
    /// Draws a recorded party for this turn: a player among those with a run that reached it, and one such run of his.
    /// When none has, a bundled party stands in, so that the fight can always begin.
    /// </summary>
    public static void LoadOpponent()
    {
        LoadAttributes();
        int turn = DuelProgressManager.CurrentTurn;
        if (DuelDatabase.GetRandomOpponent(turn) is var (player, run))
        {
            EnemyCard = player;
            EnemyHeroes = [.. run.Turns[turn - 1].GetOrderedHeroList().Select(card => card is { IsEmpty: false } ? card.Copy() : null)];
            return;
        }

        Log.Warning($"No recorded party has reached turn {turn}; a bundled one stands in.");
        EnemyCard = DuelBundledParty.Player();
        EnemyHeroes = DuelBundledParty.Heroes(turn);
    }

    /// <summary>The handicap of the turn and of the player's streak.</summary>
    public static void LoadAttributes() => EnemyPartyStats = EnemyHandicapTable.For(DuelProgressManager.CurrentTurn, DuelRankManager.CurrentStreak);
}
