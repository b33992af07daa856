namespace Corvane.Game.Combat;

/// <summary>Spares a target that carries one of some tags.</summary>
public sealed class IgnoreTagEffect : BranchEffect, IReusable
{
    /// <summary>Any one of these is enough to be spared.</summary>
    [Authored] public List<string> tags = [];

    /// <summary>Whether the targets without these tags are spared instead.</summary>
    [Authored] public bool invertConditional;

    /// <summary>Run on a target that is not spared.</summary>
    [Authored] public List<EffectBase> effects = [];

    /// <summary>Run on one that is.</summary>
    [Authored] public List<EffectBase> effectsFalse = [];

    /// <summary>It holds nothing but what it was authored with.</summary>
    public void Reuse(Component template)
    {
    }

    protected override (List<EffectBase> Passed, List<EffectBase> Failed) Branches => (effects, effectsFalse);

    protected override bool? Test(EntityController? target, EntityController? owner) =>
        target.Exists() ? target.HasAnyTag(tags) == invertConditional : null;
}
