namespace Corvane.Game.Combat;

/// <summary>Fires when the unit loses hit points.</summary>
public sealed class CastOnDamageTakenLego : SkillTrigger
{
    /// <summary>Fires only at or below this share of health; above 1 means always.</summary>
    [Authored] public float triggerOnPercentage = 1.1f;

    /// <summary>The smallest loss that counts, in hit points.</summary>
    [Authored] public float triggerOnDamageAmount;

    private Health health = null!;

    protected override void Created() => health = this.RequirePlugged<Health>();

    protected override void Started() => health.OnChangedEvent += HealthChanged;

    private void HealthChanged(float lost)
    {
        if (lost >= triggerOnDamageAmount && health.GetPercentage() <= triggerOnPercentage)
        {
            FireWithoutEcho();
        }
    }
}
