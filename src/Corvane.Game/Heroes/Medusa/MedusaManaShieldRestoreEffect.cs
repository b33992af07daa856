namespace Corvane.Game.Heroes;

/// <summary>Fills a unit's mana shield by a set amount and whatever bonus the snake brought home.</summary>
public sealed class MedusaManaShieldRestoreEffect : EffectBase
{
    [Authored] public float baseValue;

    public float BonusValue { get; set; }

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (target.Exists() && target.Get<BuffController>()?.GetBuff<MedusaManaShieldBuff>(MedusaManaShieldBuff.ShieldId) is { } shield)
        {
            shield.RestoreShield(baseValue + BonusValue);
        }
    }
}
