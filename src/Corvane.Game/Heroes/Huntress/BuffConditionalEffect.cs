namespace Corvane.Game.Heroes;

/// <summary>Runs one of two lists on the target, by whether it or the owner carries a buff.</summary>
public sealed class BuffConditionalEffect : BranchEffect, IReusable
{
    /// <summary>Holds nothing of a shot past its flight.</summary>
    public void Reuse(Component template)
    {
    }

    /// <summary>The buff looked for, unless <see cref="buffIdNew"/> names one.</summary>
    [Authored] public BuffId buffId;

    /// <summary>An id of the designer's own.</summary>
    [Authored] public string buffIdNew = "";

    /// <summary>Whether the buff is looked for on the owner.</summary>
    [Authored] public bool checkSelf;

    /// <summary>Run when the buff is there.</summary>
    [Authored] public List<EffectBase> effectsConditionTrue = [];

    /// <summary>Run when it is not.</summary>
    [Authored] public List<EffectBase> effectsConditionFalse = [];

    protected override (List<EffectBase> Passed, List<EffectBase> Failed) Branches => (effectsConditionTrue, effectsConditionFalse);

    protected override bool? Test(EntityController? target, EntityController? owner) =>
        (checkSelf ? owner : target).Part<BuffController>()?.HasBuff(BuffIds.Resolve(buffIdNew, buffId));
}
