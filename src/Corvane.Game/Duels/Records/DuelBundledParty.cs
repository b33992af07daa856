namespace Corvane.Game.Duels;

/// <summary>
/// The party that stands in when no recorded one has reached the turn, as on a new service or with a damaged cache:
/// the heroes that the duel manager names, a level higher every few turns.
/// </summary>
public static class DuelBundledParty
{
    public const string NameKey = "DuelBundledName";

    /// <summary>Turns per level: levels 1, 2 and 3 from turns 1, 4 and 7.</summary>
    private const int TurnsPerLevel = 3;

    public static PlayerCard Player() => new() { PlayerID = "", PlayerName = Texts.Get(NameKey), PlayerPlatform = ConnectionType.Undefined };

    public static List<DuelHeroCard?> Heroes(int turn)
    {
        List<HeroDataRework> heroes = DuelProgressManager.Instance.OrNull()?.bundledHeroes ?? [];
        int level = Math.Clamp(1 + ((turn - 1) / TurnsPerLevel), 1, DuelCardCheck.MaxLevel);
        List<DuelHeroCard?> cards = [];
        for (int position = 0; position < DuelPartyData.Positions; position++)
        {
            cards.Add(position < heroes.Count ? new DuelHeroCard { ID = heroes[position].ID, Level = level } : null);
        }

        return cards;
    }
}
