namespace Corvane.Game.Heroes;

/// <summary>One punch of the Boxer. Each costs stamina; an empty meter slows his punches until it is full again.</summary>
public sealed class StaminaBar : EffectBase
{
    private const float TickSeconds = 0.1f;
    private const string TiredBuffId = "Tired";

    /// <summary>Played at each punch that leaves him exhausted.</summary>
    [Authored] public EffectBase? tiredFX;

    /// <summary>Played when the meter is full again.</summary>
    [Authored] public EffectBase? readyFX;

    /// <summary>The punch's gate, which a full meter opens at once.</summary>
    [Authored] public CooldownLegoSkill? cooldownLego;

    /// <summary>Stamina per punch, and the least that the meter holds.</summary>
    [Authored] public float staminaLossHit = 5f;

    /// <summary>The meter's size before the "hp" attribute.</summary>
    [Authored] public float staminaBase = 25f;

    /// <summary>Stamina per point of "hp".</summary>
    [Authored] public float staminaModifier = 1f;

    /// <summary>Seconds added to the punch's cooldown while exhausted.</summary>
    [Authored] public float overDelay = 2.75f;

    /// <summary>Run by every punch that does not empty the meter.</summary>
    [Authored] public List<EffectBase> normalEffects = [];

    /// <summary>Run by the punch that empties it.</summary>
    [Authored] public List<EffectBase> lastEffects = [];

    /// <summary>Seconds after the last punch until the meter starts to refill.</summary>
    [Authored] public float staminaRegenDelay = 0.5f;

    /// <summary>The attribute that carries the delay; the gate must list it among its scales.</summary>
    [Authored, KnownName(typeof(AttributeKey))] public string punchCDKey = "punchCD";

    /// <summary>The attribute that speeds up the refill.</summary>
    [Authored, KnownName(typeof(AttributeKey))] public string staminaKey = "staminaRegen";

    /// <summary>The share of the meter refilled every tenth of a second.</summary>
    [Authored] public float staminaRegenBase = 0.0333f;

    private AttributeController attributeController = null!;
    private BuffController? buffController;
    private CastingBar? castingBar;
    private Routine? refill;
    private AttributeValue lastAdded;
    private float staminaRegen;

    public float currentStamina { get; private set; } = 100f;

    public float maxStamina { get; private set; } = 100f;

    public bool isOver { get; private set; }

    public override void LoadAttributes(AttributeController attributeController)
    {
        normalEffects.Load(attributeController);
        lastEffects.Load(attributeController);
    }

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        var effects = normalEffects;
        if (!isOver)
        {
            currentStamina = MathF.Max(0f, currentStamina - staminaLossHit);
            isOver = currentStamina <= 0f;
            effects = isOver ? lastEffects : normalEffects;
            UpdateMeter();
        }

        effects.Activate(target, owner, activator);
        StopRoutine(refill);
        refill = StartRoutine(Refill());
    }

    protected override void Created()
    {
        attributeController = this.RequirePlugged<AttributeController>();
        buffController = this.GetComponentPlugged<BuffController>();
        castingBar = this.GetComponentPlugged<CastingBar>();
        attributeController.OnAttributeChange += Resize;
    }

    protected override void Started() => Resize(AttributeConstants.MaxHealth);

    private void Resize(string key)
    {
        if (key != AttributeConstants.MaxHealth && key != staminaKey)
        {
            return;
        }

        bool wasFull = currentStamina == maxStamina;
        maxStamina = MathF.Max(staminaLossHit, staminaBase + (attributeController.GetAttribute(AttributeConstants.MaxHealth).Value * staminaModifier));
        currentStamina = wasFull ? maxStamina : currentStamina;
        staminaRegen = staminaRegenBase + attributeController.GetAttribute(staminaKey);
    }

    private void UpdateMeter()
    {
        attributeController.RemoveAttributeValue(punchCDKey, lastAdded);
        lastAdded = new AttributeValue(currentStamina > 0f ? 0f : overDelay, 0f);
        attributeController.AddAttributeValue(punchCDKey, lastAdded);
        DrawMeter();
    }

    private void DrawMeter() => castingBar.OrNull()?.SetValue(currentStamina / maxStamina);

    private IEnumerator<Wait> Refill()
    {
        if (isOver)
        {
            castingBar.OrNull()?.SetColor(MeterColours.Running);
            tiredFX.OrNull()?.Activate(null, null, null);
        }

        yield return Wait.Seconds(staminaRegenDelay - TickSeconds);
        while (currentStamina < maxStamina)
        {
            yield return Wait.Seconds(TickSeconds);
            currentStamina = MathF.Min(maxStamina, currentStamina + (maxStamina * staminaRegen));
            DrawMeter();
        }

        currentStamina = maxStamina;
        readyFX.OrNull()?.Activate(null, null, null);
        UpdateMeter();
        castingBar.OrNull()?.SetColor(MeterColours.Idle);
        isOver = false;
        cooldownLego.OrNull()?.ForceResetCooldown();
        buffController.OrNull()?.RemoveBuff(TiredBuffId);
    }
}
