namespace Corvane.Game.Combat;

/// <summary>A thing in flight: a mover says how it flies, a hit check what it hits, and its effects what happens then.</summary>
public abstract class Projectile : Component, IProjectileEntity, ITriggerEnter, ITriggerStay
{
    /// <summary>World units a second, when nothing says otherwise.</summary>
    public const float DefaultSpeed = 6f;

    [Authored] public List<EffectBase> effects = [];

    private readonly ProjectileMove firstMover;
    private readonly SingleTargeter firstTargeter;
    private TweenHandle playingSequence;

    /// <summary>The check that this object's own injector gave for the last flight.</summary>
    private ProjectileTargeter? injectedTargeter;

    /// <summary>The collider whose overlaps come to the hit check. Its group is the shot's side, as for any entity's.</summary>
    private Collider? ownCollider;

    protected Projectile() => (mover, targeter) = (firstMover, firstTargeter) = (new StraightMove(DefaultSpeed), new SingleTargeter());

    public EntityController Entity { get; set; } = null!;

    public Body RigidBody { get; set; } = null!;

    /// <summary>May be replaced in flight.</summary>
    public ProjectileMove mover
    {
        get;
        set
        {
            field = value;
            if (value.StepsInFlight)
            {
                Wake(PerFrame.PhysicsStep);
            }
        }
    }

    /// <summary>May be replaced in flight.</summary>
    public ProjectileTargeter targeter
    {
        get;
        set
        {
            field = value;
            PassOverOwnSide();
        }
    }

    /// <summary>It has made its last hit. It exists until the frame ends, but touches nothing more.</summary>
    public bool IsSpent { get; private set; }

    protected bool IsInView => HelperExtras.IsInsideCameraViewport(Transform.Position);

    public abstract void TriggerEffects(EntityController? target);

    public void HitSomething(Collider? other)
    {
        if (!IsSpent && targeter.CheckHit(other, Entity, this))
        {
            IsSpent = true;
            EndFlight(other);
        }
    }

    public void PlaySequence(Sequence sequence)
    {
        playingSequence = sequence;
        sequence.Play();
    }

    void ITriggerEnter.TriggerEntered(Collider other) => HitSomething(other);

    void ITriggerStay.TriggerStayed(Collider other) => HitSomething(other);

    /// <param name="other">What spent the projectile; none for the edge of the view or the end of its time.</param>
    protected abstract void EndFlight(Collider? other);

    protected override void Created()
    {
        (Entity, RigidBody, ownCollider) = (Require<EntityController>(), Require<Body>(), Get<Collider>());
        PassOverOwnSide();
    }

    /// <summary>Back to the flight that the injectors on the object describe, unspent.</summary>
    protected void ReuseFlight()
    {
        IsSpent = false;
        playingSequence.Kill();
        playingSequence = default;
        firstTargeter.Rearm();
        (mover, targeter) = (firstMover, firstTargeter);
        using var injectors = ScratchList<Component>.Rent();
        SceneObject.Collect(injectors.Items);
        foreach (var injector in injectors.Items)
        {
            if (injector is ProjectileMoveInjector move)
            {
                mover = move.GetMove();
            }
            else if (injector is ProjectileTargeterInjector hitCheck)
            {
                targeter = injectedTargeter = hitCheck.GetTargeter(injectedTargeter);
            }
        }
    }

    /// <summary>Most shots fly straight, and their steps have nothing to do: they rest until a mover that steers comes.</summary>
    protected override void PhysicsStep()
    {
        if (mover.StepsInFlight)
        {
            mover.MoveUpdate();
        }
        else
        {
            Rest(PerFrame.PhysicsStep);
        }
    }

    /// <summary>
    /// A crowd's shots lie among their own side's units, and most hit checks never take those: the physics need not
    /// look for those overlaps, nor tell the shot of them.
    /// </summary>
    private void PassOverOwnSide() => ownCollider.OrNull()?.PassesOverOwnGroup = targeter.MissesOwnSide;

    protected override void Destroyed() => playingSequence.Kill();
}
