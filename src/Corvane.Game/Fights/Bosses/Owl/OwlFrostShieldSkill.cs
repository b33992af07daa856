/*
 * TrySkill puts the shield up by hooking ShieldFunc into the Owl's damage and swapping its
 * graphics for the shield sprite, then starts PulseCoroutine, which refills one circle before each
 * ActivatePulse and takes the shield down again at the end. OwlMovement follows the cast through
 * two flags: it polls ActiveFlag to learn when the shield is gone and sets AbortFlag to end it
 * early.
 */
namespace Corvane.Game.Fights;

/// <summary>
/// The Owl's cocoon of ice: blows from afar mostly glance off it, blows from close by land twice as hard, and it sends
/// out three frost pulses, each marked by a filling circle, before it breaks.
/// </summary>
public sealed class OwlFrostShieldSkill : BaseSkill
{
    public const int ShieldPriority = 999;

    [Authored] public float pulseRadius = 3.325f;

    /// <summary>Seconds before each pulse, by difficulty.</summary>
    [Authored] public List<float> pulseDelay = [4f, 3f, 2.5f];

    [Authored] public int pulseCount = 3;
    [Authored] public SceneObject? shieldSprite;
    [Authored] public CircleFillVFX circleFillVFX = null!;
    [Authored] public FloatingTextEffect? floatingStart;
    [Authored] public FloatingTextEffect? floatingTextCrit;
    [Authored] public EffectBase? floatingTextCritSFX;

    /// <summary>What each pulse does to every foe in reach.</summary>
    [Authored] public List<EffectBase> effects = [];

    /// <summary>What each pulse does to the Owl itself.</summary>
    [Authored] public List<EffectBase> effectsSelf = [];

    /// <summary>An attacker at most this far from the Owl hits from close by.</summary>
    [Authored] public float shieldImmunityRadius = 3.5f;

    [Authored] public float shieldResistValue = 0.15f;
    [Authored] public float shieldResistValueEasyFactor = 3f;
    [Authored] public float shieldCritValue = 2f;

    private EntityController entityController = null!;
    private AttributeController? attributeController;
    private Health health = null!;
    private Transform? graphicsTransform;
    /// <summary>
    /// True from the start of a cast until the first close blow, so the critical text and sound
    /// come once per shield and not on every hit.
    /// </summary>
    private bool shieldCritFlag;
    private float pulseDelayAux;

    /// <summary>
    /// Read between pulses, not during a delay: an abort set halfway through a wait still lets that
    /// wait and its pulse finish. It is reset on the way out, or the next cast would end before its
    /// first pulse.
    /// </summary>
    public bool AbortFlag { get; set; }

    public bool ActiveFlag { get; set; }

    public override bool TrySkill(out float cooldown)
    {
        cooldown = 0f;
        shieldCritFlag = true;
        // PulseCoroutine removes the handler with the same priority and method; keep the two in
        // step, or the shield's damage rule would outlast the shield.
        health.OnBeforeDamageDealt += (ShieldPriority, ShieldFunc);
        floatingStart.OrNull()?.Activate(entityController, entityController, SceneObject);
        graphicsTransform.OrNull()?.SceneObject.SetActive(false);
        shieldSprite.OrNull()?.SetActive(true);
        StartRoutine(PulseCoroutine());
        return true;
    }

    public DamagePayload ShieldFunc(DamagePayload payload)
    {
        // Distance is measured from the attacker's own position, and exactly shieldImmunityRadius
        // still counts as close. Damage without a living owner or target falls to the resisted
        // branch. With the default values a blow of 100 becomes 200 from close by and 15 from
        // afar, or 45 on difficulty 0.
        if (payload.Owner.Exists() && payload.Target.Exists()
            && Vector2.Distance(payload.Target.Transform.Position, payload.Owner.Transform.Position) <= shieldImmunityRadius)
        {
            if (shieldCritFlag)
            {
                floatingTextCrit.OrNull()?.Activate(entityController, entityController, SceneObject);
                floatingTextCritSFX.OrNull()?.Activate(null, null, null);
                shieldCritFlag = false;
            }

            payload.Value *= shieldCritValue;
        }
        else
        {
            payload.Value *= shieldResistValue;
        }

        return payload;
    }

    public void ActivatePulse()
    {
        // The Owl's own effects come before the search for foes, so they happen even when nobody
        // is in reach.
        foreach (var effect in effectsSelf)
        {
            if (attributeController.Exists())
            {
                effect.LoadAttributes(attributeController);
            }

            effect.Activate(entityController, entityController, SceneObject);
        }

        TargetSelectionHelper.GetAllUnitsInRadius(Transform.Position, pulseRadius, out var inReach, entityController.Team, matchTeam: false);
        if (inReach.Count == 0)
        {
            return;
        }

        foreach (var effect in effects)
        {
            if (attributeController.Exists())
            {
                effect.LoadAttributes(attributeController);
            }

            foreach (var unit in inReach)
            {
                effect.Activate(unit, entityController, SceneObject);
            }
        }
    }

    public IEnumerator<Wait> PulseCoroutine()
    {
        var circle = World.Spawn(circleFillVFX.SceneObject, SceneObject);
        circle.SetActive(true);
        var fill = circle.Require<CircleFillVFX>();
        // LandCoroutine in OwlMovement tests this flag straight after TrySkill, so it has to be
        // set before the first wait here.
        ActiveFlag = true;
        for (int pulses = 0; ; pulses++)
        {
            // Testing at the top of the loop gives a finished cast and an aborted one the same
            // cleanup. Each step here undoes something done by TrySkill or at the start of this
            // routine.
            if (pulses >= pulseCount || AbortFlag)
            {
                circle.Destroy();
                health.OnBeforeDamageDealt -= (ShieldPriority, ShieldFunc);
                graphicsTransform.OrNull()?.SceneObject.SetActive(true);
                shieldSprite.OrNull()?.SetActive(false);
                AbortFlag = false;
                ActiveFlag = false;
                yield break;
            }

            // The circle and the wait take the same duration, so the circle is full as the pulse
            // goes off. At 4 seconds and three pulses the shield stands for about 12.
            fill.Activate(pulseDelayAux);
            yield return Wait.Seconds(pulseDelayAux);
            ActivatePulse();
        }
    }

    protected override void Created()
    {
        entityController = this.RequirePlugged<EntityController>();
        attributeController = this.GetComponentPlugged<AttributeController>();
        health = this.RequirePlugged<Health>();
        graphicsTransform = this.GetComponentPlugged<GraphicsContainer>()?.GetGraphicsContainer();
        if (RunScaling.Difficulty == 0)
        {
            // A larger factor means a weaker shield: 0.15 times 3 lets 45 percent of a distant
            // blow through instead of 15.
            shieldResistValue *= shieldResistValueEasyFactor;
        }

        pulseDelayAux = pulseDelay.SafeIndex(RunScaling.Difficulty);
    }
}
