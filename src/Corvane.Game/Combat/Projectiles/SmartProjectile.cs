namespace Corvane.Game.Combat;

/// <summary>A projectile that carries its own effects, mover and hit check, and reads its shooter's attributes when it hits.</summary>
public sealed class SmartProjectile : Projectile, IInjectorReceiver, IReusable
{
    /// <summary>Seconds that a projectile born outside the view has for getting into it.</summary>
    [Authored] public float BufferOutOfCamera = 0.5f;

    /// <summary>For a shot that a timer ends and whose path may leave the view, as a high lob's does.</summary>
    [Authored] public bool ignoresViewEdge;

    /// <summary>Raised when the projectile is spent, after its effects.</summary>
    public event Action<SmartProjectile>? OnProjectileHit;

    /// <summary>Raised in every frame that the projectile spends outside the view.</summary>
    public event Action? OnHitWall;

    /// <summary>The frame from which leaving the view spends it; never, until it has started.</summary>
    private long watchesEdgeFrom = long.MaxValue;

    /// <summary>When a shot born outside the view must be in it; it is watched from the frame after.</summary>
    private Time.Moment bufferEndsAt;

    public AttributeController attributeController { get; private set; } = null!;

    public void ChangeMovement(ProjectileMoveInjector projectileMove) => mover = projectileMove.GetMove();

    public void ChangeTargeter(ProjectileTargeterInjector projectileTargeter) => targeter = projectileTargeter.GetTargeter();

    public void ChangeTargeter(ProjectileTargeter projectileTargeter) => targeter = projectileTargeter;

    public ProjectileMove GetMovement() => mover;

    public ProjectileTargeter GetTargeter() => targeter;

    public void Launch(Vector2 target) => mover.Move(target, this);

    public override void TriggerEffects(EntityController? target) => effects.Run(attributeController, target, Entity.GetOwner(), SceneObject);

    /// <summary>Its listeners are its own components, so they stay; the flight starts afresh.</summary>
    public void Reuse(Component template)
    {
        ReuseFlight();
        watchesEdgeFrom = long.MaxValue;
    }

    protected override void Created()
    {
        base.Created();
        attributeController = Require<AttributeController>();
    }

    /// <summary>A shot in view is watched from the next frame; one born outside it from the frame after its grace runs out.</summary>
    protected override void Started()
    {
        if (ignoresViewEdge)
        {
            return;
        }

        if (IsInView)
        {
            watchesEdgeFrom = Time.Frame + 1;
        }
        else
        {
            bufferEndsAt = Time.After(BufferOutOfCamera);
            watchesEdgeFrom = long.MaxValue - 1;
        }
    }

    /// <summary>Late, where a routine's frame wait would have looked, after the frame's moves.</summary>
    protected override void LateStep()
    {
        if (watchesEdgeFrom == long.MaxValue - 1 && Time.HasCome(bufferEndsAt))
        {
            watchesEdgeFrom = Time.Frame + 1;
        }

        if (Time.Frame >= watchesEdgeFrom && !IsInView && !IsSpent)
        {
            HitSomething(null);
            OnHitWall?.Invoke();
        }
    }

    protected override void EndFlight(Collider? other)
    {
        SceneObject.Retire();
        OnProjectileHit?.Invoke(this);
    }
}
