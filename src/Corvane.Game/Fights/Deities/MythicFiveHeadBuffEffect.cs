namespace Corvane.Game.Fights;

/// <summary>Makes the target one of the star pupil's class.</summary>
public sealed class MythicFiveHeadBuffEffect : EffectBase
{
    [Authored] public Sprite? sprite;

    /// <summary>Percent of haste gained or lost for each point of magic.</summary>
    [Authored] public float hastePerMagic = 2f;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) =>
        target.OrNull()?.Get<BuffController>()?.ReceiveBuff(new MythicFiveHeadBuff { Sprite = sprite, HastePerMagic = hastePerMagic }, owner);
}
