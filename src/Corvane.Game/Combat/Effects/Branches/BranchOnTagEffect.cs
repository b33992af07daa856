namespace Corvane.Game.Combat;

/// <summary>Branches on one tag of the target or of the owner.</summary>
public sealed class BranchOnTagEffect : BranchEffect
{
    /// <summary>The tag looked for.</summary>
    [Authored] public string activeTag = "";

    /// <summary>Whether the owner is tested rather than the target.</summary>
    [Authored] public bool checkOwnerInstead;

    /// <summary>Run when the tag is there.</summary>
    [Authored] public List<EffectBase> effectsTrue = [];

    /// <summary>Run when it is not.</summary>
    [Authored] public List<EffectBase> effectsFalse = [];

    protected override (List<EffectBase> Passed, List<EffectBase> Failed) Branches => (effectsTrue, effectsFalse);

    protected override bool? Test(EntityController? target, EntityController? owner) =>
        (checkOwnerInstead ? owner : target).OrNull()?.IsOfTag(activeTag);
}
