namespace Corvane.Game.Heroes;

/// <summary>Gives a skill with a few uses some of them back.</summary>
public sealed class LimitedChargesRechargeEffect : EffectBase
{
    [Authored] public int rechargeValue = 1;
    [Authored] public LimitedChargesSkill? limitedChargesSkill;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) =>
        limitedChargesSkill.OrNull()?.Recharge(rechargeValue);

    public override void LoadAttributes(AttributeController attributeController)
    {
    }
}
