namespace Corvane.Game.Heroes;

/// <summary>Gives a unit the mana shield, once.</summary>
public sealed class MedusaManaShieldEffect : EffectBase
{
    /// <summary>Percent of her health that the shield holds, before her haste makes it bigger.</summary>
    [Authored] public float healthScale = 25f;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (target.Exists() && target.Get<BuffController>() is { } buffs)
        {
            buffs.ReceiveBuff(new MedusaManaShieldBuff { healthScale = healthScale }, owner);
        }
    }
}
