/*
 * Listens to its unit's Health only while enabled, so a death raised while the component is
 * disabled does not fire the inherited skill trigger.
 */
namespace Corvane.Game.Core;

/// <summary>Fires its skill once when its unit dies.</summary>
public sealed class CastOnDeath : SkillTrigger
{
    public Health? health { get; private set; }

    public void OnDeath(Health dying) => Fire();

    protected override void Created() => health = this.GetComponentPlugged<Health>();

    protected override void Enabled() => health.OrNull()?.OnDiedEvent += OnDeath;

    protected override void Disabled() => health.OrNull()?.OnDiedEvent -= OnDeath;
}
