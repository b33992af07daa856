namespace Corvane.Game.Fights;

/// <summary>
/// The soul bender's fight: it comes down from above the arena, and at half health it stops, untouchable, in the middle
/// of the field, strikes at everything around it while the moon swells, and comes back with its second kit.
/// </summary>
public sealed class SoulBenderController : Component
{
    /// <summary>The attribute whose flat part lengthens the warnings of the attacks that list it.</summary>
    public const string KoyDelay = "koyDelay";

    /// <summary>Added to "koyDelay" on Easy and Normal: the seconds of warning that its marked attacks gain.</summary>
    public const float GentleDelay = 0.5f;

    private const float TurningShare = 0.5f;
    private const float EntranceSeconds = 2f;
    private const float LeavingSeconds = 0.1f;
    private const int HighestGentleDifficulty = 1;

    private static readonly Vector3 Centre = new(0f, 1.2f, 0f);
    private static readonly float[] PulseTimes = [0f, 0.5f, 1f, 2f];

    /// <summary>Its chase in both phases; off while it changes.</summary>
    [Authored] public SceneObject chaseKingMovement = null!;

    /// <summary>The dash that takes it to the middle as it changes.</summary>
    [Authored] public QuickCutEffect repositionCut = null!;

    /// <summary>Tried four times while it changes.</summary>
    [Authored] public BaseSkill murderAllies = null!;

    /// <summary>Destroyed when the change is over.</summary>
    [Authored] public List<SceneObject> firstPhaseObjects = [];

    /// <summary>Switched on when the change is over; their skills join the loop.</summary>
    [Authored] public List<SceneObject> secondPhaseObjects = [];

    /// <summary>Of its bar in the second phase.</summary>
    [Authored] public Colour secondPhaseColor = Colour.White;

    /// <summary>Seconds that the change lasts.</summary>
    [Authored] public float stopDuration = 5f;

    /// <summary>Where the entrance brings it.</summary>
    [Authored] public Vector2 position = new(0f, 0.75f);

    /// <summary>Where it waits, above the arena, before it comes down.</summary>
    [Authored] public Vector2 positionOut = new(0f, 9f);

    private EntityController entityController = null!;
    private Health bossHealth = null!;
    private SkillController skillController = null!;
    private HealthBarBoss healthBarBoss = null!;
    private BuffController buffController = null!;
    private SoulBenderHands soulBenderHands = null!;
    private MovementController movementController = null!;
    private AttributeController attributeController = null!;

    /// <summary>Whether it has begun to change.</summary>
    public bool HasTurned { get; private set; }

    /// <summary>Starts the change at the first change of hit points that leaves it at half or less.</summary>
    public void TriggerSpecial(float amount)
    {
        if (bossHealth.GetPercentage() > TurningShare)
        {
            return;
        }

        HasTurned = true;
        bossHealth.SetCurrent(TurningShare, isPercentage: true);
        skillController.RemoveAllSkills();
        bossHealth.OnChangedEvent -= TriggerSpecial;
        entityController.Type = EntityType.Skill;
        bossHealth.OnChangedEvent += Immortality;
        healthBarBoss.UpdateHpBar();
        healthBarBoss.IsSwitchedOn = false;
        soulBenderHands.StartSecondPhase(stopDuration);
        chaseKingMovement.SetActive(false);
        repositionCut.ForceUse(Centre, entityController);
        buffController.ClearDebuffs(hard: true);
        movementController.LockMovement(hardStop: true);
        if (WanderingMoonMovement.Instance.Exists())
        {
            WanderingMoonMovement.Instance.SecondPhase(stopDuration);
        }

        BossTrackController.Instance.OrNull()?.PlayMoment();
        StartRoutine(SecondPhaseTimer());
    }

    /// <summary>While it changes, whatever happens to its hit points leaves them at half.</summary>
    public void Immortality(float amount) => bossHealth.SetCurrent(TurningShare, isPercentage: true);

    public IEnumerator<Wait> SecondPhaseTimer()
    {
        // Timed from the start, so that the waits' frames do not add up.
        var start = Time.Now;
        foreach (var pulse in PulseTimes)
        {
            if (pulse > 0f)
            {
                yield return Wait.Seconds(start + pulse - Time.Now);
            }

            if (murderAllies.Exists())
            {
                murderAllies.TrySkill(out _);
            }
        }

        yield return Wait.Seconds(start + stopDuration - Time.Now);
        EndFirstPhase();
        StartSecondPhase();
    }

    public void EndFirstPhase() => StartRoutine(BrumelExtensions.WaitXSeconds(() => firstPhaseObjects.ForEach(each => each.OrNull()?.Destroy()), LeavingSeconds));

    public void StartSecondPhase()
    {
        movementController.UnlockMovement();
        bossHealth.OnChangedEvent -= Immortality;
        entityController.Type = EntityType.Unit;
        healthBarBoss.IsSwitchedOn = true;
        chaseKingMovement.SetActive(true);
        healthBarBoss.BossHPRef.OrNull()?.SetColor(secondPhaseColor);
        healthBarBoss.UpdateHpBar();
        secondPhaseObjects.SetAllActive(true);
    }

    protected override void Created()
    {
        entityController = this.RequirePlugged<EntityController>();
        bossHealth = this.RequirePlugged<Health>();
        skillController = this.RequirePlugged<SkillController>();
        healthBarBoss = this.RequirePlugged<HealthBarBoss>();
        buffController = this.RequirePlugged<BuffController>();
        soulBenderHands = this.RequirePlugged<SoulBenderHands>();
        movementController = this.RequirePlugged<MovementController>();
        attributeController = this.RequirePlugged<AttributeController>();
        bossHealth.OnChangedEvent += TriggerSpecial;
    }

    protected override void Started() => StartRoutine(Entrance());

    private IEnumerator<Wait> Entrance()
    {
        entityController.Type = EntityType.Skill;
        skillController.Stop();
        Transform.Position = positionOut;
        healthBarBoss.IsSwitchedOn = false;
        var descent = Transform.TweenPosition(position, EntranceSeconds);

        yield return Wait.Frame;
        if (RunScaling.Difficulty <= HighestGentleDifficulty)
        {
            attributeController.AddAttributeValue(KoyDelay, GentleDelay);
        }

        yield return Wait.For(descent);
        if (!HasTurned)
        {
            skillController.Refresh(hardRefresh: true);
            entityController.Type = EntityType.Unit;
            healthBarBoss.IsSwitchedOn = true;
        }
    }
}
