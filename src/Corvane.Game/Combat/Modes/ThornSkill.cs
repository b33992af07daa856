namespace Corvane.Game.Combat;

/// <summary>Raises the unit's damage as its health falls.</summary>
public sealed class ThornSkill : UnitComponent
{
    /// <summary>The share of health at which the bonus is full.</summary>
    [Authored] public float healthPercentageMax = 0.2f;

    /// <summary>The full bonus, in percent of damage.</summary>
    [Authored] public float maxBonusDamage = 2f;

    private Health health = null!;
    private AttributeValue applied;

    protected override void Created()
    {
        base.Created();
        health = this.RequirePlugged<Health>();
    }

    protected override void Enabled() => health.OnChangedEvent += SetBonus;

    protected override void Disabled() => health.OnChangedEvent -= SetBonus;

    private void SetBonus(float lost)
    {
        attributeController.RemoveAttributeValue(AttributeConstants.Damage, applied);
        applied = new AttributeValue(0f, maxBonusDamage * Maths.InverseLerp(1f, healthPercentageMax, health.GetPercentage()));
        attributeController.AddAttributeValue(AttributeConstants.Damage, applied);
    }
}
