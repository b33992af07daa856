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
