/*
 * Activate claims a target, runs the start effects, draws the beam and starts Succ, which checks
 * the leash, runs the tick effects and waits, over and over. The shared state is currentTarget:
 * while it exists, the drain is busy. BreakLeash clears it and ends both routine and beam, whether
 * called by Succ, on disabling or by another effect such as PhylacteryFilterEffect.
 */
namespace Corvane.Game.Heroes;

/// <summary>Ties its unit to one target with a beam and works its effects on it at a steady beat, until the tie breaks.</summary>
public sealed class LifeDrainEffect : EffectBase
{
    [Authored] public float tickRateBase = 1f;

    /// <summary>Farther apart than this, the tie breaks.</summary>
    [Authored] public float leashRange = 7f;

    [Authored] public LinkFXEffect? linkFXEffect;
    [Authored] public List<EffectBase> startEffects = [];
    [Authored] public List<EffectBase> tickEffects = [];
    [Authored, KnownName(typeof(AttributeKey))] public List<string> hasteScales = [AttributeConstants.Cooldown, "LichSuccCD"];

    private EntityController entityController = null!;
    private Routine? succRef;
    /// <summary>
    /// Seconds between ticks; stays at 1 until LoadAttributes has run.
    /// </summary>
    private float tickRateFinal = 1f;

    public EntityController? currentTarget { get; private set; }

    public override void LoadAttributes(AttributeController attributeController)
    {
        tickEffects.Load(attributeController);
        startEffects.Load(attributeController);
        tickRateFinal = attributeController.CalculateCooldown(tickRateBase, hasteScales);
    }

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        // A second activation during a live drain neither switches target nor restarts the beat.
        if (currentTarget.Exists() || !target.Exists())
        {
            return;
        }

        currentTarget = target;
        // If the last target vanished between ticks, its routine may still be waiting; left alone,
        // it would wake, find the new target and tick alongside the new routine.
        StopRoutine(succRef);
        startEffects.Activate(target, owner, activator);
        linkFXEffect.OrNull()?.CreateLink(Transform, [target.Transform]);
        succRef = StartRoutine(Succ());
    }

    public bool CheckLeashBreak() => !currentTarget.Exists() || !entityController.Exists()
        || Vector2.Distance(currentTarget.Transform.Position, entityController.Transform.Position) > leashRange;

    public void BreakLeash()
    {
        StopRoutine(succRef);
        currentTarget = null;
        linkFXEffect.OrNull()?.EndLink();
    }

    protected override void Created() => entityController = this.RequirePlugged<EntityController>();

    // The beat stops with its unit: a drain never outlives the lich that holds it.
    protected override void Disabled() => BreakLeash();

    private IEnumerator<Wait> Succ()
    {
        while (true)
        {
            // Comes before each tick, the first included, so a stretched tie is noticed only at
            // the next beat, up to tickRateFinal seconds later.
            if (CheckLeashBreak())
            {
                BreakLeash();
                yield break;
            }

            tickEffects.Activate(currentTarget, entityController, SceneObject);
            yield return Wait.Seconds(tickRateFinal);
        }
    }
}
