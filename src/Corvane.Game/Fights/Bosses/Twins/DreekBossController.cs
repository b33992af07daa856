namespace Corvane.Game.Fights;

/// <summary>
/// What both twin gods share. At half health each turns to its middle phase. When its twin falls, the survivor is
/// untouchable for two seconds while it draws the fallen one's weapon to it and the arena takes its colour, then comes
/// back stronger with its ultimate, which it casts again every thirty seconds, or sooner when it is hurt fast.
/// </summary>
public abstract class DreekBossController : Component, IDreekBossController
{
    private const int MidPhasePriority = -1;
    private const int ImmortalPriority = 1000;
    private const float ReturnSeconds = 2f;
    private const float RecastSeconds = 30f;
    private const float HealthPerScore = 20f;

    /// <summary>The weapon that the fallen god leaves to its twin.</summary>
    [Authored] public SceneObject? weaponSprite;

    /// <summary>Switched on at half health.</summary>
    [Authored] public List<SceneObject> midPhaseStuff = [];

    /// <summary>Switched off the moment its twin falls.</summary>
    [Authored] public List<SceneObject> firstPhaseStuffPre = [];

    /// <summary>Switched off as it comes back.</summary>
    [Authored] public List<SceneObject> firstPhaseStuff = [];

    /// <summary>Switched on as it comes back, before its first ultimate.</summary>
    [Authored] public List<SceneObject> secondPhaseStuffPre = [];

    /// <summary>Switched on after its first ultimate.</summary>
    [Authored] public List<SceneObject> secondPhaseStuff = [];

    [Authored, TextKey] public string secondPhaseName = "";
    [Authored] public SoundClip? secondPhaseLoop;

    /// <summary>The blink that its ultimate opens with.</summary>
    [Authored] public BaseSkill? blinkSkill;

    [Authored] public BossSoftDamageCap? bossCap;

    private Routine? castUltCoroutine;
    private float accumulatedEarlyUltDamage;

    protected Health health { get; private set; } = null!;
    protected EntityController entity { get; private set; } = null!;
    protected SkillController? skills { get; private set; }
    protected BuffController? buffs { get; private set; }

    public abstract bool IsRed { get; }

    public bool isSecondPhase { get; private set; }

    /// <summary>Set once its first ultimate, the one it comes back with, has run.</summary>
    public bool secondTimeFlag { get; protected set; }

    /// <summary>How long the next ultimate holds its skills.</summary>
    public abstract float UltimateSeconds { get; }

    /// <summary>Damage after armour that brings the ultimate forward.</summary>
    public float earlyUltDamageTakenTrigger { get; private set; } = float.MaxValue;

    /// <summary>How many ultimates have begun; for the fight's own checks.</summary>
    public int UltimatesCast { get; private set; }

    protected abstract AchievementCodes SideAchievement { get; }

    protected abstract bool IsSidePerfect { get; }

    protected abstract int SideTally { get; }

    public SceneObject? SetDefeated()
    {
        if (!weaponSprite.Exists())
        {
            return null;
        }

        weaponSprite.SetParent(null);
        weaponSprite.SetActive(true);
        return weaponSprite;
    }

    public void SetSecondPhase(SceneObject? enemyWeaponSprite)
    {
        health.OnBeforeDamageDealt += (ImmortalPriority, Immortality);
        health.OnBeforeDamageDealt -= (MidPhasePriority, TriggerMidPhase);
        skills.OrNull()?.RemoveAllSkills();
        entity.Type = EntityType.NoType;
        bossCap.OrNull()?.EndFightOnDeath = true;
        isSecondPhase = true;
        if (BossTrackController.Instance.Exists() && secondPhaseLoop is not null)
        {
            BossTrackController.Instance.secondLoopAudio = secondPhaseLoop;
            BossTrackController.Instance.PlayMoment();
        }

        SetAll(firstPhaseStuffPre, false);
        buffs.OrNull()?.ReceiveBuff(new RootBuff { Duration = -1f, HardStop = true });
        if (enemyWeaponSprite.Exists())
        {
            enemyWeaponSprite.Transform.TweenPosition(Transform.Position, ReturnSeconds)
                .OnComplete(() => enemyWeaponSprite.OrNull()?.Get<SpriteView>()?.DestroyComponent());
        }

        StartRoutine(ReactivateBoss(ReturnSeconds));
    }

    /// <summary>The first hit that would take it to half or below leaves it at half, and starts its middle phase.</summary>
    public DamagePayload TriggerMidPhase(DamagePayload payload)
    {
        if (health.GetCurrent() - payload.Value > 0.5f * health.GetMax())
        {
            return payload;
        }

        health.OnBeforeDamageDealt -= (MidPhasePriority, TriggerMidPhase);
        entity.Tags.Add("phase2");
        health.SetCurrent(0.5f, isPercentage: true);
        SetAll(midPhaseStuff, true);
        payload.Value = 0f;
        return payload;
    }

    public DamagePayload EarlyUlt(DamagePayload payload)
    {
        if (payload.Value <= 0f)
        {
            return payload;
        }

        accumulatedEarlyUltDamage += payload.Value;
        if (accumulatedEarlyUltDamage >= earlyUltDamageTakenTrigger)
        {
            StartRoutine(CastUltEarly());
        }

        return payload;
    }

    protected override void Created()
    {
        health = this.RequirePlugged<Health>();
        entity = this.RequirePlugged<EntityController>();
        skills = this.GetComponentPlugged<SkillController>();
        buffs = this.GetComponentPlugged<BuffController>();
        health.OnBeforeDamageDealt += (MidPhasePriority, TriggerMidPhase);
        health.OnDiedEvent += OnDeath;
    }

    protected override void Started() => StartRoutine(BrumelExtensions.Wait1Frame(TakeTheTally));

    protected override void Destroyed() => health.OnDiedEvent -= OnDeath;

    private static DamagePayload Immortality(DamagePayload payload)
    {
        payload.Value = 0f;
        return payload;
    }

    private static void SetAll(List<SceneObject> objects, bool active) => objects.ForEach(each => each.OrNull()?.SetActive(active));

    /// <summary>Each god grows with the fights the run has given it, and with the fights that went to neither.</summary>
    private void TakeTheTally() => this.GetComponentPlugged<AttributeController>()?.AddAttributeValue(
        AttributeConstants.MaxHealth, HealthPerScore * (SideTally + DreekProgressController.NeitherScoreAccumulated));

    private void OnDeath(Health dying)
    {
        if (!isSecondPhase)
        {
            return;
        }

        if (IsSidePerfect)
        {
            AchievementManager.GetAchievement(SideAchievement).AddProgress(1);
        }

        if (DreekProgressController.NeitherScorePerfect)
        {
            AchievementManager.GetAchievement(AchievementCodes.MaxNoone).AddProgress(1);
        }
    }

    private IEnumerator<Wait> ReactivateBoss(float duration)
    {
        DreekDevotionFloor.Instance.OrNull()?.SwitchColor(IsRed ? 100 : -100);
        buffs.OrNull()?.ClearDebuffs(hard: false);
        var attributes = this.GetComponentPlugged<AttributeController>();
        float extraHp = attributes.OrNull()?.GetAttribute("BossExtraHP").Value ?? 0f;
        float extraArmor = attributes.OrNull()?.GetAttribute("BossExtraArmor").Value ?? 0f;
        float current = health.GetCurrent();
        health.SetHealth(health.GetMax() + extraHp);
        health.SetCurrent(current + extraHp, isPercentage: false);
        attributes.OrNull()?.AddAttributeValue(AttributeConstants.Armor, extraArmor);
        earlyUltDamageTakenTrigger = 0.25f * (current + extraHp);

        yield return Wait.Seconds(0.25f * duration);
        this.GetComponentPlugged<HealthBarBoss>()?.Replace(secondPhaseName, false, 0.75f * duration);
        yield return Wait.Seconds(0.75f * duration);

        SetAll(firstPhaseStuff, false);
        SetAll(secondPhaseStuffPre, true);
        entity.Type = EntityType.Unit;
        buffs.OrNull()?.RemoveBuff("Root");
        health.OnBeforeDamageDealt -= (ImmortalPriority, Immortality);

        yield return Wait.For(CastUltimate());
        SetAll(secondPhaseStuff, true);
        health.OnBeforeDamageDealt += (MidPhasePriority, EarlyUlt);
        castUltCoroutine = StartRoutine(RecastUltimate());
    }

    private IEnumerator<Wait> RecastUltimate()
    {
        while (true)
        {
            yield return Wait.Seconds(RecastSeconds);
            accumulatedEarlyUltDamage = 0f;
            yield return Wait.For(CastUltimate());
            accumulatedEarlyUltDamage = 0f;
        }
    }

    /// <summary>Brings the ultimate forward. The stored recast is stopped first, so two early casts never leave two counts.</summary>
    private IEnumerator<Wait> CastUltEarly()
    {
        StopRoutine(castUltCoroutine);
        castUltCoroutine = null;
        accumulatedEarlyUltDamage = 0f;
        yield return Wait.For(CastUltimate());
        accumulatedEarlyUltDamage = 0f;
        StopRoutine(castUltCoroutine);
        castUltCoroutine = StartRoutine(RecastUltimate());
    }

    /// <summary>The god's own ultimate; it locks and frees its skills and its feet itself.</summary>
    protected abstract IEnumerator<Wait> UltimateCoroutine();

    /// <summary>Stops the skills and holds them, and plants the god's feet without making its body rigid.</summary>
    protected void HoldForUltimate()
    {
        if (skills.Exists())
        {
            skills.Stop();
            skills.Locked = true;
        }

        this.GetComponentPlugged<MovementController>()?.LockMovement(false);
    }

    /// <summary>Gives the skills back, at once.</summary>
    protected void ReleaseSkills()
    {
        if (skills.Exists())
        {
            skills.Locked = false;
            skills.Refresh(hardRefresh: true);
        }
    }

    protected void ReleaseFeet() => this.GetComponentPlugged<MovementController>()?.UnlockMovement();

    private IEnumerator<Wait> CastUltimate()
    {
        UltimatesCast++;
        return UltimateCoroutine();
    }
}

/// <summary>
/// The red god: spears and cleaves. Its ultimate blinks five times and rains spears over the arena between the blinks.
/// A run that served only red makes its fall count for red's achievement.
/// </summary>
public sealed class DreekRedBossController : DreekBossController
{
    private const int Storms = 4;
    private const float OpeningSeconds = 1f;
    private const float TurnSeconds = 0.26f;
    private const float StormSeconds = 1.25f;
    private const float BetweenSeconds = 1f;
    private const float LastSeconds = 1.26f;
    private const float LaterHoldSeconds = 5f;

    [Authored] public BaseSkill? stormSpearSkill;

    public override bool IsRed => true;

    public override float UltimateSeconds =>
        OpeningSeconds + (Storms * (TurnSeconds + StormSeconds)) + ((Storms - 1) * BetweenSeconds) + LastSeconds + (secondTimeFlag ? LaterHoldSeconds : 0f);

    protected override AchievementCodes SideAchievement => AchievementCodes.MaxAres;

    protected override bool IsSidePerfect => DreekProgressController.RedScorePerfect;

    protected override int SideTally => DreekProgressController.RedScoreAccumulated;

    protected override IEnumerator<Wait> UltimateCoroutine()
    {
        buffs.OrNull()?.RemoveBuff("DreekBlock");
        HoldForUltimate();
        blinkSkill.OrNull()?.TrySkill(out _);
        yield return Wait.Seconds(OpeningSeconds);
        for (int storm = 0; storm < Storms; storm++)
        {
            stormSpearSkill.OrNull()?.TrySkill(out _);
            yield return Wait.Seconds(TurnSeconds);
            this.GetComponentPlugged<GraphicsContainer>()?.LookAt(Vector2.Zero, force: true);
            yield return Wait.Seconds(StormSeconds);
            blinkSkill.OrNull()?.TrySkill(out _);
            yield return Wait.Seconds(storm < Storms - 1 ? BetweenSeconds : LastSeconds);
        }

        ReleaseFeet();
        if (secondTimeFlag)
        {
            yield return Wait.Seconds(LaterHoldSeconds);
        }

        secondTimeFlag = true;
        ReleaseSkills();
    }
}

/// <summary>
/// The blue god: lightning and blinks. Its ultimate blinks once and brings the storm down in three bursts. A run that
/// served only blue makes its fall count for blue's achievement.
/// </summary>
public sealed class DreekBlueBossController : DreekBossController
{
    private const int Bursts = 3;
    private const int StormsPerBurst = 4;
    private const float OpeningSeconds = 1.5f;
    private const float BurstSeconds = 0.2f;
    private const float LaterHoldSeconds = 4f;

    [Authored] public BaseSkill? corgiStormSkill;

    public override bool IsRed => false;

    public override float UltimateSeconds => OpeningSeconds + (Bursts * BurstSeconds) + (secondTimeFlag ? LaterHoldSeconds : 0f);

    protected override AchievementCodes SideAchievement => AchievementCodes.MaxZeus;

    protected override bool IsSidePerfect => DreekProgressController.BlueScorePerfect;

    protected override int SideTally => DreekProgressController.BlueScoreAccumulated;

    protected override IEnumerator<Wait> UltimateCoroutine()
    {
        HoldForUltimate();
        blinkSkill.OrNull()?.TrySkill(out _);
        yield return Wait.Seconds(OpeningSeconds);
        for (int burst = 0; burst < Bursts; burst++)
        {
            for (int strike = 0; strike < StormsPerBurst; strike++)
            {
                corgiStormSkill.OrNull()?.TrySkill(out _);
            }

            yield return Wait.Seconds(BurstSeconds);
        }

        if (secondTimeFlag)
        {
            yield return Wait.Seconds(LaterHoldSeconds);
        }

        secondTimeFlag = true;
        ReleaseSkills();
        ReleaseFeet();
    }
}
