namespace Corvane.Game.Combat;

/// <summary>Fires a projectile at the target, on behalf of the unit that this effect belongs to.</summary>
public class SmartShootEffect : EffectBase
{
    [Authored] public SmartProjectile smartProjectileRef = null!;

    private AttributeController? attributeController;
    private OnHitController? onHitController;
    private OnDamageController? onDamageController;

    public event Action<SmartProjectile>? OnProjectileFire;

    protected EntityController entityController { get; private set; } = null!;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (target.Exists())
        {
            FireProjectile(target.Transform.Position);
        }
    }

    /// <param name="direction">The world point to aim at.</param>
    public void ActivateDirect(Vector2 direction) => FireProjectile(direction);

    /// <inheritdoc cref="FireProjectile(Vector2, Vector2)"/>
    public void ActivateDirect(Vector2 initialPosition, Vector2 direction) => FireProjectile(initialPosition, direction);

    /// <param name="firePos">The world point to aim at.</param>
    protected virtual void FireProjectile(Vector2 firePos) => FireProjectile(Transform.Position, firePos);

    /// <param name="initialPosition">Where the projectile appears.</param>
    /// <param name="direction">The world point to aim at.</param>
    protected virtual void FireProjectile(Vector2 initialPosition, Vector2 direction)
    {
        // A spent shot is kept for the next, so that a long fight makes no garbage.
        var projectile = World.SpawnReused(smartProjectileRef, initialPosition);
        projectile.Require<EntityController>().LinkTeam(entityController);
        projectile.Require<AttributeController>().SetNewOwner(attributeController);
        projectile.Get<OnHitController>()?.CopyEffects(onHitController, setOwner: true);
        projectile.Get<OnDamageController>()?.SetNewOwner(onDamageController);
        projectile.SceneObject.SetActive(true);
        projectile.Launch(direction);
        OnProjectileFire?.Invoke(projectile);
    }

    protected override void Created()
    {
        entityController = this.GetComponentPlugged<EntityController>()!;
        attributeController = this.GetComponentPlugged<AttributeController>();
        onHitController = this.GetComponentPlugged<OnHitController>();
        onDamageController = this.GetComponentPlugged<OnDamageController>();
    }
}
