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

    /// <summary>The ultimate, and how long it holds the god.</summary>
    [Authored] public BaseSkill? ultimate;
    [Authored] public float ultimateSeconds = 4f;

    [Authored] public BossSoftDamageCap? bossCap;

    private Routine? castUltCoroutine;
    private float accumulatedEarlyUltDamage;

    protected Health health { get; private set; } = null!;
    protected EntityController entity { get; private set; } = null!;
    protected SkillController? skills { get; private set; }
    protected BuffController? buffs { get; private set; }

    public abstract bool IsRed { get; }

    public bool isSecondPhase { get; private set; }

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

        yield return Wait.For(UltimateCoroutine());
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
            yield return Wait.For(UltimateCoroutine());
            accumulatedEarlyUltDamage = 0f;
        }
    }

    /// <summary>Brings the ultimate forward. The stored recast is stopped first, so two early casts never leave two counts.</summary>
    private IEnumerator<Wait> CastUltEarly()
    {
        StopRoutine(castUltCoroutine);
        castUltCoroutine = null;
        accumulatedEarlyUltDamage = 0f;
        yield return Wait.For(UltimateCoroutine());
        accumulatedEarlyUltDamage = 0f;
        StopRoutine(castUltCoroutine);
        castUltCoroutine = StartRoutine(RecastUltimate());
    }

    /// <summary>Holds the god still while its ultimate plays out.</summary>
    private IEnumerator<Wait> UltimateCoroutine()
    {
        UltimatesCast++;
        skills.OrNull()?.Stop();
        this.GetComponentPlugged<MovementController>()?.LockMovement(false);
        ultimate.OrNull()?.TrySkill(out _);
        yield return Wait.Seconds(ultimateSeconds);
        this.GetComponentPlugged<MovementController>()?.UnlockMovement();
        skills.OrNull()?.Refresh(hardRefresh: false);
    }
}

/// <summary>The red god: spears and cleaves. A run that served only red makes its fall count for red's achievement.</summary>
public sealed class DreekRedBossController : DreekBossController
{
    public override bool IsRed => true;

    protected override AchievementCodes SideAchievement => AchievementCodes.MaxAres;

    protected override bool IsSidePerfect => DreekProgressController.RedScorePerfect;

    protected override int SideTally => DreekProgressController.RedScoreAccumulated;
}

/// <summary>The blue god: lightning and blinks. A run that served only blue makes its fall count for blue's achievement.</summary>
public sealed class DreekBlueBossController : DreekBossController
{
    public override bool IsRed => false;

    protected override AchievementCodes SideAchievement => AchievementCodes.MaxZeus;

    protected override bool IsSidePerfect => DreekProgressController.BlueScorePerfect;

    protected override int SideTally => DreekProgressController.BlueScoreAccumulated;
}
