namespace Corvane.Game.Combat;

/// <summary>A projectile that is only a body and a picture: whoever launches it hands it effects, a mover and a hit check.</summary>
public class DummyProjectile : Projectile, IReusable
{
    /// <summary>Spawned where it ends.</summary>
    [Authored] public SceneObject? hitParticles;

    [Authored] public SoundClip? hitSFX;

    [Authored] public float hitSFXVolume = 1f;

    /// <summary>The one on this object when empty.</summary>
    [Authored] public SpriteView? spriteRenderer;

    [Authored] public Colour mainColor = Colour.White;

    /// <summary>The hit particles take <see cref="mainColor"/> rather than the colour of the unit hit.</summary>
    [Authored] public bool partColorOverride;

    private readonly NoMove standing = new();
    private EntityController? projectileOwner;

    /// <summary>How many of its effects it was authored with; a launch adds the launcher's after them.</summary>
    private int ownEffects;

    public DummyProjectile() => mover = standing;

    /// <summary>The unit it was launched at, if it was.</summary>
    public EntityController? TargetEntity { get; private set; }

    private SpriteView? View => spriteRenderer.OrNull() ?? Get<SpriteView>();

    public void Launch(
        Vector2 target, EntityController owner, List<EffectBase> effects, ProjectileMove? newMove = null, ProjectileTargeter? newTargeter = null)
    {
        projectileOwner = owner;
        Entity.LinkTeam(owner);
        this.effects.AddRange(effects);
        targeter = newTargeter ?? new SingleTargeter();
        mover = newMove ?? new StraightMove(DefaultSpeed);
        mover.Move(target, this);
    }

    public void Launch(
        EntityController target, EntityController owner, List<EffectBase> effects, ProjectileMove? newMove = null, ProjectileTargeter? newTargeter = null)
    {
        TargetEntity = target;
        Launch(target.Transform.Position, owner, effects, newMove, newTargeter);
    }

    public void SetSprite(Sprite? sprite) => View.OrNull()?.Sprite = sprite;

    public void SetColor(Colour colour) => View.OrNull()?.Colour = colour;

    public override void TriggerEffects(EntityController? target) => effects.Activate(target, projectileOwner, SceneObject);

    /// <summary>Unlaunched again: standing still, with only its own effects, and neither launcher nor target.</summary>
    public void Reuse(Component template)
    {
        ReuseFlight();
        mover = standing;
        effects.RemoveRange(ownEffects, effects.Count - ownEffects);
        (projectileOwner, TargetEntity) = (null, null);
    }

    /// <summary>A copy that was spawned to be taken again goes back to rest; any other is destroyed, as before.</summary>
    public virtual void Die()
    {
        Feedback.Play(hitSFX, hitSFXVolume);
        SceneObject.Retire();
    }

    protected override void Created()
    {
        base.Created();
        ownEffects = effects.Count;
    }

    protected override void FrameStep()
    {
        if (!IsInView)
        {
            HitSomething(null);
        }
    }

    protected override void EndFlight(Collider? other)
    {
        SpawnHitParticles(other.OrNull()?.Get<GraphicsContainer>());
        Die();
    }

    private void SpawnHitParticles(GraphicsContainer? victim)
    {
        if (!hitParticles.Exists())
        {
            return;
        }

        var burst = World.SpawnReused(hitParticles, Transform.Position);

        // A reused burst may still have the colour of the last unit it was thrown from.
        if (((partColorOverride ? mainColor : victim.OrNull()?.MainColor) ?? hitParticles.Get<Particles>()?.StartColour) is { } colour)
        {
            burst.Get<Particles>()?.StartColour = colour;
        }

        burst.SetActive(true);
    }
}
