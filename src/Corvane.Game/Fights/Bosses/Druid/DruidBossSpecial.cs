namespace Corvane.Game.Fights;

/// <summary>The turn of the Druid's fight: at half health he hardens his bark, changes shape, calls the forest and cleanses himself.</summary>
public sealed class DruidBossSpecial : Component
{
    private const string SecondFormTag = "phase2";
    private const string CleanseKey = "Cleanse!";
    private const float TurningShare = 0.5f;
    private const int AfterArmour = -10;
    private const int BarkCharges = 99;
    private const float ExtraDisarmSeconds = 1f;

    private static readonly Vector2 BodyPlace = new(0f, 0.15f);
    private static readonly Vector2 WeaponRaised = new(1f, 1.5f);
    private static readonly Vector2 WeaponLowered = new(1f, -0.5f);

    [Authored] public SoundClip? audioSpawn;

    /// <summary>Played as the change begins and again as it ends.</summary>
    [Authored] public SoundClip? audioCastStart;

    /// <summary>The icon of his bark.</summary>
    [Authored] public Sprite? buffIcon;

    /// <summary>The body of the second form.</summary>
    [Authored] public Sprite bodyLvl2 = null!;

    /// <summary>The face of the second form, where the face is a sprite of its own.</summary>
    [Authored] public Sprite? faceLvl2;

    [Authored] public SpriteView bodyRenderer = null!;
    [Authored] public SpriteView? faceRenderer;
    [Authored] public SpriteView weaponRenderer = null!;
    [Authored] public Animator bodyAnimator = null!;
    [Authored] public TweenFloaty weaponTween = null!;

    /// <summary>Inactive objects that wake with the change.</summary>
    [Authored] public List<SceneObject> massSummonSkill = [];

    /// <summary>Seconds that the change takes.</summary>
    [Authored] public float stopDelay = 7f;

    /// <summary>Played on him as the change ends.</summary>
    [Authored] public EffectBase? cleanseEffect;

    private Health bossHealth = null!;
    private BuffController buffController = null!;
    private GraphicsContainer graphicsContainer = null!;
    private EntityController entityController = null!;
    private bool flag;

    /// <summary>Cancels the first hit that would leave him at half health or less, and starts the change instead.</summary>
    public DamagePayload TriggerTransformation(DamagePayload payload)
    {
        if (flag || bossHealth.GetCurrent() - payload.Value > bossHealth.GetMax() * TurningShare)
        {
            return payload;
        }

        flag = true;
        entityController.Tags.Add(SecondFormTag);
        bossHealth.SetCurrent(TurningShare, isPercentage: true);
        this.GetComponentPlugged<HealthBarBoss>()?.UpdateHpBar();

        buffController.ReceiveBuff(new BarkskinBuff(BarkCharges, stopDelay, buffIcon, nameof(BuffId.Barkskin)));
        buffController.ReceiveBuff(new RootBuff { HardStop = true, Duration = stopDelay });
        buffController.ReceiveBuff(new DisarmBuff { Duration = stopDelay + ExtraDisarmSeconds });

        StartRoutine(ChangeShape());
        BossTrackController.Instance.OrNull()?.PlayMoment();
        massSummonSkill.SetAllActive(true);

        payload.Value = 0f;
        return payload;
    }

    protected override void Created()
    {
        bossHealth = this.RequirePlugged<Health>();
        buffController = this.RequirePlugged<BuffController>();
        graphicsContainer = this.RequirePlugged<GraphicsContainer>();
        entityController = this.RequirePlugged<EntityController>();
        bossHealth.OnBeforeDamageDealt += (AfterArmour, TriggerTransformation);
    }

    protected override void Started() => Feedback.Play(audioSpawn);

    private IEnumerator<Wait> ChangeShape()
    {
        bodyRenderer.Sprite = bodyLvl2;
        bodyRenderer.Transform.LocalPosition = BodyPlace;
        bodyRenderer.Transform.LocalAngle = 0f;
        faceRenderer.OrNull()?.Sprite = faceLvl2;
        weaponTween.Stop();
        Pose(isCasting: true);

        yield return Wait.Seconds(stopDelay);

        Cleanse();
        weaponTween.Activate();
        Pose(isCasting: false);
    }

    private void Pose(bool isCasting)
    {
        weaponRenderer.FlipY = isCasting;
        weaponRenderer.Transform.LocalPosition = isCasting ? WeaponRaised : WeaponLowered;
        bodyAnimator.IsSwitchedOn = !isCasting;
        graphicsContainer.CanLookAtTarget = !isCasting;
        Feedback.Play(audioCastStart);
    }

    private void Cleanse()
    {
        buffController.ClearDebuffs(hard: false);
        ZNFloatingTextSpawner.Show(
            new FloatingTextInfo
            {
                Text = Texts.Find(CleanseKey) ?? CleanseKey,
                Color = graphicsContainer.MainColor,
                Lifetime = 2f,
                Speed = 1f,
                Size = 6,
                Position = Transform.Position + Vector2.UnitY,
            },
            hitAnimation: false);
        cleanseEffect.OrNull()?.Activate(entityController, entityController, entityController.SceneObject);
    }
}
