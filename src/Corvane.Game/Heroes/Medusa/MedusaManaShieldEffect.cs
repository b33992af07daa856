namespace Corvane.Game.Heroes;

/// <summary>Gives a unit the mana shield, once.</summary>
public sealed class MedusaManaShieldEffect : EffectBase
{
    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (target.Exists() && target.Get<BuffController>() is { } buffs)
        {
            buffs.ReceiveBuff(new MedusaManaShieldBuff(), owner);
        }
    }
}
