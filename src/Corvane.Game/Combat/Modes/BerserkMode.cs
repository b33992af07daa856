namespace Corvane.Game.Combat;

/// <summary>Damage taken fills a meter. Full, it makes the unit large, fast and unable to die for a while; then it heals and rests.</summary>
public sealed class BerserkMode : UnitComponent
{
    private const int BeforeArmour = 10;
    private const int AfterArmour = -10;
    private const float GrowthPerLevel = 0.15f;

    /// <summary>Damage, before armour, that fills the meter.</summary>
    [Authored] public int damageToBerserk = 15;

    /// <summary>Seconds of berserk at the first level.</summary>
    [Authored] public float duration;

    /// <summary>Seconds added by each further level.</summary>
    [Authored] public float durationPerLevel;

    /// <summary>Seconds of rest afterwards, during which the meter stays empty.</summary>
    [Authored] public float cooldown = 7f;

    /// <summary>Percent of haste while berserk.</summary>
    [Authored] public float berserkCooldownFactor = 3f;

    /// <summary>How many times larger the unit grows at the first level.</summary>
    [Authored] public float growFactor = 1.5f;

    /// <summary>Hit points restored when it ends, before heal power.</summary>
    [Authored] public int healOnBerserk = 10;

    /// <summary>The body while berserk.</summary>
    [Authored] public Sprite? berserkMode;

    /// <summary>Played when it starts.</summary>
    [Authored] public SoundClip? berserkSFX;

    /// <summary>Played when it ends.</summary>
    [Authored] public SoundClip? unberserkSFX;

    /// <summary>The icon while berserk.</summary>
    [Authored] public Sprite? buffIcon;

    /// <summary>The icon during the rest.</summary>
    [Authored] public Sprite? buffIconCooldown;

    /// <summary>Switched off while berserk.</summary>
    [Authored] public List<SceneObject> berserkDisabledObjects = [];

    /// <summary>Switched on while berserk.</summary>
    [Authored] public List<SceneObject> berserkEnableObjects = [];

    /// <summary>Run on the unit itself when it goes berserk.</summary>
    [Authored] public List<EffectBase> effects = [];

    private Health health = null!;
    private BuffController buffController = null!;
    private GraphicsContainer graphicsContainer = null!;
    private CastingBar? castingBar;
    private Sprite? normalMode;
    private Vector2 restingScale;
    private float damageTaken;
    private bool undyingText;

    public bool isBerserk { get; private set; }

    public bool isCooldown { get; private set; }

    public DamagePayload TakeDamage(DamagePayload payload)
    {
        if (isBerserk || isCooldown || payload.Value <= 0f)
        {
            return payload;
        }

        damageTaken += payload.Value;
        if (damageTaken < damageToBerserk)
        {
            UpdateMeter();
            return payload;
        }

        // Immortality starts with the next hit, and frost or broken armour can still raise this one.
        payload.IsLethal = false;
        if (payload.Value >= health.GetCurrent())
        {
            payload.Value = health.GetCurrent() - 1f;
        }

        GoBerserk();
        return payload;
    }

    public DamagePayload Immortal(DamagePayload payload)
    {
        if (payload.Value <= 0f || payload.Value < health.GetCurrent())
        {
            return payload;
        }

        if (undyingText)
        {
            undyingText = false;
            Shout("Undying!");
        }

        health.SetCurrent(1f, isPercentage: false);
        payload.Value = 0f;
        return payload;
    }

    public void SetLevel(int level)
    {
        duration += durationPerLevel * level;
        growFactor += GrowthPerLevel * level;
    }

    public void UpdateMeter() => castingBar.OrNull()?.SetValue(damageTaken / damageToBerserk);

    protected override void Created()
    {
        base.Created();
        health = this.RequirePlugged<Health>();
        buffController = this.RequirePlugged<BuffController>();
        graphicsContainer = this.RequirePlugged<GraphicsContainer>();
        castingBar = entity.GetInChildren<CastingBar>(includeInactive: true);
    }

    protected override void Enabled() => health.OnBeforeDamageDealt.Add((BeforeArmour, TakeDamage));

    protected override void Started() => SetLevel(attributeController.GetLevel());

    protected override void Disabled() => health.OnBeforeDamageDealt.Remove((BeforeArmour, TakeDamage));

    private void GoBerserk()
    {
        (isBerserk, undyingText, damageTaken) = (true, true, 0f);
        health.OnBeforeDamageDealt.Add((AfterArmour, Immortal));
        this.GetComponentPlugged<SkillController>()?.Refresh(hardRefresh: true);
        buffController.ReceiveBuff(new AttackSpeedModifierBuff(berserkCooldownFactor, duration, buffIcon, nameof(BuffId.AtkSpeedBerserk)));

        // Read now rather than at creation, which comes before the skin is put on.
        normalMode = graphicsContainer.BodySpriteRenderer.Sprite;
        restingScale = graphicsContainer.Transform.Scale;
        ChangeLook(berserkMode ?? normalMode, restingScale * growFactor, berserkSFX);
        StartRoutine(RageAndRest());
        Shout("Berserk!");
        effects.Run(attributeController, entity, entity, entity.SceneObject);
    }

    private IEnumerator<Wait> RageAndRest()
    {
        castingBar.OrNull()?.SetColor(new Colour(1f, 0f, 0f));
        float left = duration;
        do
        {
            castingBar.OrNull()?.SetValue(left > 0f ? left / duration : 0f);
            yield return Wait.Frame;
            left -= Time.Delta;
        }
        while (left > 0f);

        castingBar.OrNull()?.SetValue(0f);
        castingBar.OrNull()?.SetColor(Colour.White);
        health.OnBeforeDamageDealt.Remove((AfterArmour, Immortal));
        (isBerserk, isCooldown) = (false, true);
        entity.Heal(attributeController.WithHealPower(healOnBerserk), entity);
        // Back to the size it had, even if a rage shorter than the growth ended before the unit had finished growing.
        ChangeLook(normalMode, restingScale, unberserkSFX);
        if (cooldown > 0f)
        {
            buffController.ReceiveBuff(new EmptyBuff(nameof(BuffId.BerserkCooldown), buffIconCooldown, cooldown), entity);
        }

        yield return Wait.Seconds(cooldown);
        isCooldown = false;
    }

    private void ChangeLook(Sprite? body, Vector2 scale, SoundClip? sound)
    {
        berserkDisabledObjects.SetAllActive(!isBerserk);
        berserkEnableObjects.SetAllActive(isBerserk);
        graphicsContainer.BodySpriteRenderer.Sprite = body;
        graphicsContainer.Transform.TweenScale(scale, 0.2f).WithEase(Ease.OutBounce);
        Feedback.Play(sound);
    }

    private void Shout(string textKey) => ZNFloatingTextSpawner.Show(new FloatingTextInfo
    {
        Text = Texts.Find(textKey) ?? "",
        Color = graphicsContainer.MainColor,
        Lifetime = 1.2f,
        Speed = 1f,
        Size = 6,
        Position = Transform.Position,
    }, hitAnimation: false);
}
