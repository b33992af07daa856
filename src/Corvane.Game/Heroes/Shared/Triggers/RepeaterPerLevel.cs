namespace Corvane.Game.Heroes;

/// <summary>Sets how often a repeater casts from the level that the unit starts the fight with.</summary>
public sealed class RepeaterPerLevel : Component
{
    /// <summary>Casts in all, by level.</summary>
    [Authored] public List<int> repeats = [3, 4, 5];

    /// <summary>The repeater to set.</summary>
    [Authored] public RepeaterSkill repeaterSkill = null!;

    protected override void Started() => repeaterSkill.SetRepeater(repeats.SafeIndex(this.GetComponentPlugged<AttributeController>()?.GetLevel() ?? 0));
}
