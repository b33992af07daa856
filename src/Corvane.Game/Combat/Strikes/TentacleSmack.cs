namespace Corvane.Game.Combat;

/// <summary>Marks a strip of ground towards a target, lets the mark fill up, and then hits every unit still on it.</summary>
public sealed class TentacleSmack : Component, IReusable
{
    /// <summary>As a reach: the one of <see cref="shape"/>.</summary>
    public const float OwnReach = -1f;

    /// <summary>Seconds of warning, before haste.</summary>
    [Authored] public float smackDelay = 1f;

    /// <summary>The attributes that shorten the warning.</summary>
    [Authored, KnownName(typeof(AttributeKey))] public List<string> scales = ["cdr"];

    /// <summary>Seconds from the start of one smack to the start of the next; haste does not shorten it.</summary>
    [Authored] public AttributeValue cooldown = new(2f, 0f);

    [Authored] public AttributeValue damage = new(5f, 0f);

    [Authored] public float damagePerLevel = 2f;

    /// <summary>Run on each unit hit, after the damage.</summary>
    [Authored] public List<EffectBase> effects = [];

    [Authored] public bool dieAfterSmack;

    /// <summary>Removes the tentacle; without it, it vanishes at once.</summary>
    [Authored] public FadeAndDie? fadeAndDie;

    /// <summary>Seconds that the tentacle lasts; 0 or less means for ever.</summary>
    [Authored] public float tentacleDuration = -1f;

    /// <summary>The strip's reach and width.</summary>
    [Authored] public Vector2 shape = new(2f, 4f);

    /// <summary>The marker, one unit square with a collider of that size.</summary>
    [Authored] public TentacleAnim tentacleAnim = null!;

    /// <summary>Smack also towards a target that is out of reach.</summary>
    [Authored] public bool tryAnyway;

    [Authored] public bool friendlyFire;

    [Authored] public SoundClip? soundFX;

    [Authored] public float soundFXVolume = 1f;

    private AttributeController attributeController = null!;
    private EntityController entityController = null!;
    private GraphicsContainer? graphicsContainer;
    private bool smacking;
    private float timer;
    private readonly DelayedCall landing;
    private TentacleAnim? slapAnimRef;

    // Made with the tentacle, so that its first smack in a fight makes no garbage.
    public TentacleSmack() => landing = new DelayedCall(Land);

    /// <summary>
    /// Back to its template's warning, damage and lasting, with no smack under way: its summoner and its level set them
    /// for each life, and its last marker went back with it.
    /// </summary>
    public void Reuse(Component template)
    {
        var original = (TentacleSmack)template;
        (smackDelay, damage, dieAfterSmack) = (original.smackDelay, original.damage, original.dieAfterSmack);
        (smacking, timer, slapAnimRef) = (false, 0f, null);
        landing.Stop();
    }

    public void Activate(EntityController target) => DrawSmack(target.Transform.Position);

    /// <param name="delay">The warning for this and every later smack.</param>
    public void Activate(EntityController target, float delay)
    {
        smackDelay = delay;
        Activate(target);
    }

    /// <summary>Does nothing while the tentacle is busy or resting, or when the point is out of reach.</summary>
    public void DrawSmack(Vector2 targetPosition, float distance = OwnReach)
    {
        var reach = distance == OwnReach ? shape.X : distance;
        var toTarget = targetPosition - Transform.Position;
        if (smacking || Time.Now < timer || (!tryAnyway && toTarget.Length() > reach))
        {
            return;
        }

        smacking = true;
        timer = Time.Now + cooldown.Value;
        var middle = Transform.Position + (toTarget.Normalised() * (reach / 2f));

        // A mark goes down at every smack, so its copies are taken again.
        var marker = slapAnimRef = World.SpawnReused(tentacleAnim, middle);
        marker.SceneObject.SetParent(SceneObject);
        marker.Transform.Angle = toTarget.Angle();
        marker.Transform.Scale = new Vector2(reach, shape.Y);
        marker.SceneObject.SetActive(true);
        float delay = attributeController.CalculateCooldown(smackDelay, scales);
        marker.Anim(delay);
        landing.Run(this, delay);
    }

    /// <summary>Calls off the smack under way. Its cooldown still runs.</summary>
    public void Abort()
    {
        smacking = false;
        landing.Stop();
        slapAnimRef.OrNull()?.Abort();
    }

    public void SetLevel(int level) => damage.Flat += damagePerLevel * level;

    protected override void Created()
    {
        attributeController = this.GetComponentPlugged<AttributeController>()!;
        entityController = this.GetComponentPlugged<EntityController>()!;
        graphicsContainer = this.GetComponentPlugged<GraphicsContainer>();

        // A tentacle marks one smack at a time: a marker and its flash of its own wait for it from the start, and so
        // does the room under the tentacle where the marker goes.
        if (tentacleAnim.Exists())
        {
            World.KeepSpare(tentacleAnim.SceneObject);
            SceneObject.MakeRoomForChildren(1);
            if (tentacleAnim.hitVFX.Exists())
            {
                World.KeepSpare(tentacleAnim.hitVFX);
            }
        }
    }

    protected override void Started()
    {
        SetLevel(attributeController.OrNull()?.GetLevel() ?? 0);
        if (tentacleDuration > 0f)
        {
            StartRoutine(Expire());
        }
    }

    private IEnumerator<Wait> Expire()
    {
        yield return Wait.Seconds(tentacleDuration);
        while (smacking)
        {
            yield return Wait.Frame;
        }

        smacking = true;
        Leave(fade => fade.Activate());
    }

    private void Land()
    {
        HelperExtras.Shake(1f, 1f, 0.2f);
        graphicsContainer.OrNull()?.QuiverAnimation();
        smacking = false;
        HitUnitsOn(slapAnimRef!);
        Feedback.Play(soundFX, soundFXVolume);
        if (dieAfterSmack)
        {
            Leave(fade => fade.Activate(0.2f, 0.5f));
        }
    }

    private void HitUnitsOn(TentacleAnim marker)
    {
        using var touched = ScratchList<Collider>.Rent();
        marker.OrNull()?.Get<Collider>()?.Overlap(touched.Items);
        var amount = (damage + attributeController.GetAttribute("dmg")).Value;
        var teams = friendlyFire ? TeamFilter.Everyone : TeamFilter.EnemiesOf(entityController);
        foreach (var collider in touched.Items)
        {
            if (collider.Get<EntityController>() is { Type: EntityType.Unit } unit && teams.Accepts(unit))
            {
                unit.Hurt(amount, entityController);
                effects.Run(attributeController, unit, entityController, entityController.SceneObject);
            }
        }
    }

    private void Leave(Action<FadeAndDie> fadeOut)
    {
        if (fadeAndDie.Exists())
        {
            fadeOut(fadeAndDie);
        }
        else
        {
            entityController.SceneObject.Destroy();
        }
    }
}
