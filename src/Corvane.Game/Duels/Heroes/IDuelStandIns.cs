namespace Corvane.Game.Duels;

/// <summary>
/// A part of a unit that brings one template into a fight in the party and another in a duel, as an egg hatches
/// liches: a tooltip that reads the party's must then read the same numbers in the duel's.
/// </summary>
public interface IDuelStandIns
{
    /// <summary>Each template of the party, with the one that stands in for it in a duel.</summary>
    IEnumerable<(SceneObject Party, SceneObject Duel)> DuelStandIns { get; }
}
