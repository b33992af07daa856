namespace Corvane.Game.Duels;

/// <summary>The ranks of the duel ladder, lowest first. Saves and the service know them by number.</summary>
public enum DuelRanks
{
    Bronze = 0,
    Silver = 1,
    Gold = 2,

    /// <summary>Has a bracket file of its own, but no rank operation climbs to it.</summary>
    Ranked = 3,
}
