namespace Corvane.Game.Heroes;

/// <summary>Treats its first targets differently from all later ones.</summary>
public sealed class FirstTargetEffect : BranchEffect, IReusable
{
    /// <summary>How many targets count as first. The count is restored only for a copy taken again.</summary>
    [Authored] public int firstTargets = 1;

    /// <summary>Run on those.</summary>
    [Authored] public List<EffectBase> firstEffects = [];

    /// <summary>Run on the rest.</summary>
    [Authored] public List<EffectBase> otherEffects = [];

    public void Reuse(Component template) => firstTargets = ((FirstTargetEffect)template).firstTargets;

    protected override (List<EffectBase> Passed, List<EffectBase> Failed) Branches => (firstEffects, otherEffects);

    protected override bool? Test(EntityController? target, EntityController? owner) => target.Exists() ? firstTargets-- > 0 : null;
}
