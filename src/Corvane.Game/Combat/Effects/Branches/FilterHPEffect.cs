namespace Corvane.Game.Combat;

/// <summary>Passes for a target with more health than a threshold.</summary>
public sealed class FilterHPEffect : BranchEffect
{
    /// <summary>The threshold: a share of the maximum from 0 to 1, or hit points.</summary>
    [Authored] public float hp = 1f;

    /// <summary>Whether the threshold is a share.</summary>
    [Authored] public bool isPercentage = true;

    /// <summary>Whether targets at or below the threshold pass instead.</summary>
    [Authored] public bool reverse;

    /// <summary>Run when the test passes.</summary>
    [Authored] public List<EffectBase> effects = [];

    /// <summary>Run when it fails.</summary>
    [Authored] public List<EffectBase> effectsInactive = [];

    protected override (List<EffectBase> Passed, List<EffectBase> Failed) Branches => (effects, effectsInactive);

    protected override bool? Test(EntityController? target, EntityController? owner) =>
        target.Part<Health>() is { } health ? ((isPercentage ? health.GetPercentage() : health.GetCurrent()) > hp) != reverse : null;
}
