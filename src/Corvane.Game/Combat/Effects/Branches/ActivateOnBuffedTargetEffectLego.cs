namespace Corvane.Game.Combat;

/// <summary>Passes for a target that carries a buff.</summary>
public sealed class ActivateOnBuffedTargetEffectLego : PassFailEffect
{
    /// <summary>The buff looked for, unless <see cref="buffIdNew"/> names one.</summary>
    [Authored] public BuffId buffId;

    /// <summary>An id of the designer's own.</summary>
    [Authored] public string buffIdNew = "";

    /// <summary>Whether the owner takes the target's place, for the test and for the effects.</summary>
    [Authored] public bool targetSelf;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) =>
        base.Activate(targetSelf ? owner : target, owner, activator);

    protected override bool? Test(EntityController? target, EntityController? owner) =>
        target.Part<BuffController>()?.HasBuff(BuffIds.Resolve(buffIdNew, buffId));
}
