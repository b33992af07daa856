namespace Corvane.Game.Heroes;

/// <summary>Makes its unit die together with another, crediting nobody.</summary>
public sealed class CollectiveDeath : Component
{
    /// <summary>The unit to follow into the grave.</summary>
    [Authored] public Health? ownerHealth;

    private Health myHealth = null!;

    protected override void Created() => myHealth = this.RequirePlugged<Health>();

    protected override void Enabled() => ownerHealth.OrNull()?.OnDiedEvent += Follow;

    protected override void Disabled() => ownerHealth.OrNull()?.OnDiedEvent -= Follow;

    private void Follow(Health owner) => myHealth.Die();
}
