namespace Corvane.Game.Fights;

/// <summary>Lets the target carry the koi's charges, on its bar.</summary>
public sealed class MythicKoiBuffEffect : EffectBase
{
    [Authored] public Sprite? sprite;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) =>
        target.OrNull()?.Get<BuffController>()?.ReceiveBuff(new MythicKoiBuff { Sprite = sprite }, owner);
}
