/*
 * Listens to health changes while enabled and fires on those that took nothing away.
 */
namespace Corvane.Game.Items;

/// <summary>Casts whenever its unit is healed, however little.</summary>
public sealed class CastOnReceiveHeal : SkillTrigger
{
    private Health health = null!;

    protected override void Created() => health = this.RequirePlugged<Health>();

    protected override void Enabled() => health.OnChangedEvent += HealthChanged;

    protected override void Disabled() => health.OnChangedEvent -= HealthChanged;

    private void HealthChanged(float lost)
    {
        // The event reports health lost, so a heal arrives as a negative number; zero passes too.
        if (lost <= 0)
        {
            FireWithoutEcho();
        }
    }
}
