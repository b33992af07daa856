namespace Corvane.Game.Fights;

/// <summary>Makes the target one of the star pupil's class.</summary>
public sealed class MythicFiveHeadBuffEffect : EffectBase
{
    [Authored] public Sprite? sprite;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) =>
        target.OrNull()?.Get<BuffController>()?.ReceiveBuff(new MythicFiveHeadBuff { Sprite = sprite }, owner);
}
