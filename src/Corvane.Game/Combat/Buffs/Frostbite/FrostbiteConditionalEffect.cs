namespace Corvane.Game.Combat;

/// <summary>Branches on whether the target is frozen.</summary>
public sealed class FrostbiteConditionalEffect : BranchEffect
{
    /// <summary>Run on a frozen target.</summary>
    [Authored] public List<EffectBase> effectsConditionTrue = [];

    /// <summary>Run on any other.</summary>
    [Authored] public List<EffectBase> effectsConditionFalse = [];

    protected override (List<EffectBase> Passed, List<EffectBase> Failed) Branches => (effectsConditionTrue, effectsConditionFalse);

    protected override bool? Test(EntityController? target, EntityController? owner) =>
        target.Part<BuffController>() is { } buffs ? buffs.GetBuff<FrostbiteBuff>(nameof(BuffId.Frostbite)) is { Active: true } : null;
}
