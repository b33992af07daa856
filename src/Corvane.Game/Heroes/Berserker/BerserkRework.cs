namespace Corvane.Game.Heroes;

/// <summary>Damage taken fills a meter. Full, it makes the unit unable to die for a while; then the meter rests.</summary>
public sealed class BerserkRework : UnitComponent
{
    /// <summary>After armour and blocks, so that only what really hurts counts.</summary>
    private const int ChainPriority = -10;

    /// <summary>Hit points lost that fill the meter.</summary>
    [Authored] public int damageToBerserk = 15;

    /// <summary>Seconds the rage lasts.</summary>
    [Authored] public float duration = 10f;

    /// <summary>Its cooldown is the rest after a rage.</summary>
    [Authored] public CooldownLegoSkill cooldownLego = null!;

    /// <summary>Run on the unit as the rage starts.</summary>
    [Authored] public List<EffectBase> effectsBerserk = [];

    /// <summary>Run on the unit as the rage ends.</summary>
    [Authored] public List<EffectBase> effectsUnserk = [];

    /// <summary>Run on the unit at the first hit of a rage that would have killed it.</summary>
    [Authored] public List<EffectBase> effectsImmortal = [];

    private Health health = null!;
    private CastingBar? castingBar;
    private float damageTaken;
    private bool isCooldown;
    private bool isRaging;
    private bool immortalEffectsFlag = true;

    public void UpdateMeter() => castingBar.OrNull()?.SetValue(damageTaken / damageToBerserk);

    protected override void Created()
    {
        base.Created();
        health = this.RequirePlugged<Health>();
        castingBar = this.GetComponentPlugged<CastingBar>();
    }

    protected override void Enabled()
    {
        health.OnBeforeDamageDealt += (ChainPriority, TakeHit);
        health.OnBeforeDamagePercentDealt += (ChainPriority, TakePercentHit);
        cooldownLego.OnCooldownReset += OpenMeter;
    }

    protected override void Disabled()
    {
        health.OnBeforeDamageDealt -= (ChainPriority, TakeHit);
        health.OnBeforeDamagePercentDealt -= (ChainPriority, TakePercentHit);
        cooldownLego.OnCooldownReset -= OpenMeter;
    }

    private void OpenMeter() => isCooldown = false;

    private DamagePayload TakeHit(DamagePayload payload) => Suffer(payload, payload.Value);

    private DamagePayload TakePercentHit(DamagePayload payload) =>
        Suffer(payload, payload.Value * (payload.HasTag(DamagePayload.CurrentHealthTag) ? health.GetCurrent() : health.GetMax()));

    private DamagePayload Suffer(DamagePayload payload, float hitPoints)
    {
        if (hitPoints > 0f && isRaging)
        {
            Endure(payload, hitPoints);
        }
        else if (hitPoints > 0f && !isCooldown)
        {
            FillMeter(payload, hitPoints);
        }

        return payload;
    }

    private void Endure(DamagePayload payload, float hitPoints)
    {
        payload.IsLethal = false;
        if (immortalEffectsFlag && hitPoints >= health.GetCurrent())
        {
            immortalEffectsFlag = false;
            RunEffects(effectsImmortal, entity);
        }
    }

    private void FillMeter(DamagePayload payload, float hitPoints)
    {
        damageTaken += hitPoints;
        if (damageTaken < damageToBerserk)
        {
            UpdateMeter();
            return;
        }

        payload.IsLethal = false;
        damageTaken = 0f;
        isRaging = isCooldown = immortalEffectsFlag = true;
        StartRoutine(Rage());
        RunEffects(effectsBerserk, entity);
    }

    private IEnumerator<Wait> Rage()
    {
        castingBar.OrNull()?.SetColor(MeterColours.Running);
        for (float left = duration; left > 0f; left -= Time.Delta)
        {
            castingBar.OrNull()?.SetValue(left / duration);
            yield return Wait.Frame;
        }

        castingBar.OrNull()?.SetValue(0f);
        castingBar.OrNull()?.SetColor(MeterColours.Idle);
        isRaging = false;
        RunEffects(effectsUnserk, entity);
        cooldownLego.EnterCooldown();
    }
}
