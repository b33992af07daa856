/*
 * Listens for the death of ownerHealth while enabled, then kills or destroys its own unit. The
 * subscription is made in Enabled, so an owner assigned later is not heard until the component is
 * enabled again.
 */
namespace Corvane.Game.Heroes;

/// <summary>Takes its unit away when the unit it belongs to dies.</summary>
public sealed class LinkOwnerDestruction : Component
{
    [Authored] public Health? ownerHealth;

    /// <summary>Kills the unit rather than removing it.</summary>
    [Authored] public bool killNotDestroy;

    private EntityController? entity;

    public void Activate(Health dead)
    {
        // A unit without Health cannot be killed, so it is destroyed even when killNotDestroy is
        // set.
        if (killNotDestroy && entity.OrNull()?.Get<Health>() is { } health)
        {
            health.Die();
        }
        else
        {
            entity.OrNull()?.SceneObject.Destroy();
        }
    }

    protected override void Created() => entity = this.GetComponentPlugged<EntityController>();

    protected override void Enabled()
    {
        if (ownerHealth.Exists())
        {
            ownerHealth.OnDiedEvent += Activate;
        }
    }

    protected override void Disabled()
    {
        if (ownerHealth.Exists())
        {
            ownerHealth.OnDiedEvent -= Activate;
        }
    }
}
