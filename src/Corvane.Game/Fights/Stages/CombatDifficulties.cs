namespace Corvane.Game.Fights;

/// <summary>The kind of a fight.</summary>
public enum CombatDifficulties
{
    Normal1,
    Normal2,
    Normal3,
    Normal4,
    Normal5,
    Normal6,
    Normal7,
    Elite,
    Elite2,
    Elite3,
    Boss,
    Event,
    Event2,
}

public static class CombatKinds
{
    public static bool IsElite(this CombatDifficulties kind) => kind is >= CombatDifficulties.Elite and <= CombatDifficulties.Elite3;

    public static bool IsEvent(this CombatDifficulties kind) => kind >= CombatDifficulties.Event;

    /// <summary>0 for an ordinary fight, 1 for an elite, 2 for the boss, -1 for an event.</summary>
    public static int GetCombatNodeType(this CombatDifficulties kind) => kind.IsEvent() ? -1 : kind == CombatDifficulties.Boss ? 2 : kind.IsElite() ? 1 : 0;
}
