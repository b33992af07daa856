namespace Corvane.Game.Combat;

/// <summary>The usual head of a skill chain: lets the next skill fire, then stays closed for a time that haste shortens.</summary>
public class CooldownLegoSkill : UnitSkill, ICooldown
{
    /// <summary>Seconds for which the unit uses no other skill after this one.</summary>
    [Authored] public float recovery;

    /// <summary>Seconds until this skill can fire again; -1 waits for a reset.</summary>
    [Authored] public float cooldown;

    /// <summary>Seconds until it can fire for the first time.</summary>
    [Authored] public float coolup;

    /// <summary>The attributes that count as haste here.</summary>
    [Authored] public List<AttributeScale> scales = [new() { Type = AttributeConstants.Cooldown }];

    /// <summary>What the gate lets through.</summary>
    [Authored] public BaseSkill nextSkill = null!;

    private readonly CooldownTimer<CooldownLegoSkill> timer;
    private AttributeValue cooldownModifier;
    private bool isBoss;

    // Counted frame by frame, so that haste gained or lost meanwhile tells at once.
    public CooldownLegoSkill() => timer = new(this, isHastened: true, () => LoopedBy.OrNull()?.WakeLoop());

    public Action<float>? OnCooldownEnter { get; set; }

    public Action? OnCooldownReset { get; set; }

    public bool OffCooldown => timer.IsReady;

    /// <summary>The skill loop that tries it, which need not look at it again until it opens.</summary>
    internal SkillController? LoopedBy { get; set; }

    /// <summary>Sealed, so that a skill loop may take a closed gate's answer for granted, and sleep until it opens.</summary>
    public sealed override bool TrySkill(out float cooldown)
    {
        cooldown = 0f;
        if (!OffCooldown || !nextSkill.TrySkill(out _))
        {
            return false;
        }

        EnterCooldown();
        cooldown = CooldownHelper.CalculateCooldown(recovery, cooldownModifier, isBoss);
        AnnounceActivation();
        return true;
    }

    /// <summary>A closed gate reads no further than its timer, but an open one goes on to the next skill.</summary>
    internal override void NameReads(ref ReadAhead reads)
    {
        reads.Add(this, 2);
        reads.Add(timer);
        if (nextSkill.Exists())
        {
            nextSkill.NameReads(ref reads);
        }
    }

    public void EnterCooldown() => EnterCooldown(cooldown);

    public void EnterCooldown(float externalCooldown)
    {
        UpdateCooldownModifier();
        timer.Start(externalCooldown);
    }

    public void ForceResetCooldown() => timer.Reset();

    /// <summary>Takes seconds off the running cooldown; nothing carries over to the next.</summary>
    public void AdvanceCooldown(float value) => timer.Advance(value);

    public void OverrideCoolup(float value) => coolup = value;

    public float GetCoolup() => coolup;

    protected override void Created()
    {
        base.Created();
        isBoss = entity.Exists() && entity.IsBoss();
        if (attributeController.Exists())
        {
            attributeController.OnAttributeChange += AttributeChanged;
        }
    }

    protected override void Started()
    {
        if (coolup > 0f)
        {
            EnterCooldown(coolup);
        }

        base.Started();
    }

    protected override void Destroyed()
    {
        if (attributeController.Exists())
        {
            attributeController.OnAttributeChange -= AttributeChanged;
        }
    }

    private void AttributeChanged(string key)
    {
        foreach (var scale in scales)
        {
            if (scale.Type == key)
            {
                UpdateCooldownModifier();
                return;
            }
        }
    }

    private void UpdateCooldownModifier()
    {
        if (!attributeController.Exists())
        {
            return;
        }

        cooldownModifier = default;
        foreach (var scale in scales)
        {
            cooldownModifier += scale.ShareOf(attributeController);
        }

        timer.Hasten(CooldownHelper.CalculateCooldownScale(cooldownModifier.Mult, isBoss), cooldownModifier.Flat);
    }
}
