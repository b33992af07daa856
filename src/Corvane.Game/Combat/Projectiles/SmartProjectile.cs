namespace Corvane.Game.Combat;

/// <summary>A projectile that carries its own effects, mover and hit check, and reads its shooter's attributes when it hits.</summary>
public sealed class SmartProjectile : Projectile, IInjectorReceiver
{
    /// <summary>Seconds that a projectile born outside the view has for getting into it.</summary>
    [Authored] public float BufferOutOfCamera = 0.5f;

    /// <summary>For a shot that a timer ends and whose path may leave the view, as a high lob's does.</summary>
    [Authored] public bool ignoresViewEdge;

    /// <summary>Raised when the projectile is spent, after its effects.</summary>
    public event Action<SmartProjectile>? OnProjectileHit;

    /// <summary>Raised in every frame that the projectile spends outside the view.</summary>
    public event Action? OnHitWall;

    public AttributeController attributeController { get; private set; } = null!;

    public void ChangeMovement(ProjectileMoveInjector projectileMove) => mover = projectileMove.GetMove();

    public void ChangeTargeter(ProjectileTargeterInjector projectileTargeter) => targeter = projectileTargeter.GetTargeter();

    public void ChangeTargeter(ProjectileTargeter projectileTargeter) => targeter = projectileTargeter;

    public ProjectileMove GetMovement() => mover;

    public ProjectileTargeter GetTargeter() => targeter;

    public void Launch(Vector2 target) => mover.Move(target, this);

    public override void TriggerEffects(EntityController? target) => effects.Run(attributeController, target, Entity.GetOwner(), SceneObject);

    protected override void Created()
    {
        base.Created();
        attributeController = Require<AttributeController>();
    }

    protected override void Started()
    {
        if (!ignoresViewEdge)
        {
            StartRoutine(WatchTheEdge());
        }
    }

    protected override void EndFlight(Collider? other)
    {
        SceneObject.Destroy();
        OnProjectileHit?.Invoke(this);
    }

    private IEnumerator<Wait> WatchTheEdge()
    {
        if (!IsInView)
        {
            yield return Wait.Seconds(BufferOutOfCamera);
        }

        while (true)
        {
            yield return Wait.Frame;
            if (!IsInView && !IsSpent)
            {
                HitSomething(null);
                OnHitWall?.Invoke();
            }
        }
    }
}
