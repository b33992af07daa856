/*
 * The fight is a chain of routines, each starting the next: Arrive, FlyDown, LandCoroutine,
 * AutoFlyUpCooldown, FlyUp and FlyDown again. Two health handlers cut into it: SpecialFlyUpChecker
 * sets a flag that the next FlyUp reads, and SecondPhaseChecker starts StartSecondPhase, which
 * waits for a quiet moment on the ground, stops the chain, plays the change itself and rejoins the
 * chain through FlyDown. The flags flyingFlag, waitingAloft and midTransformationFlag tell these
 * routines and the chicks what the Owl is doing, and the stored Routine fields let one step cancel
 * another.
 */
namespace Corvane.Game.Fights;

/// <summary>
/// The Owl never walks. It lands on the burning fire, fights inside its frost shield, then flies up out of reach and
/// leaves an egg; it comes down when its chicks are dead or its patience ends. At three quarters and a quarter of its
/// health it arms a special flight, and at half it changes: bombards the arena, steals a hero and flies on undying.
/// </summary>
public sealed class OwlMovement : Component
{
    public const int AirborneLayer = 13;
    private const float SecondPhaseShare = 0.5f;
    private const float FirstSpecialShare = 0.75f;
    private const float LastSpecialShare = 0.25f;
    private const float DescentSeconds = 2f;
    private const float RiseSeconds = 0.35f;
    /// <summary>
    /// The longest patience between flights; RemoveChick can cut it short. ShortWaitAloft follows a
    /// special flight, which has already kept the Owl up for a while.
    /// </summary>
    private const float WaitAloft = 13f;
    private const float ShortWaitAloft = 2f;
    private const float DiveSeconds = 0.2f;
    private const float ClimbSeconds = 0.6f;

    [Authored] public Animator? animator;
    [Authored] public OwlFrostShieldSkill frostCocoonSkill = null!;
    [Authored] public OwlBombardmentController? bombardmentController;
    [Authored] public OwlKidnapHero? owlKidnapHero;
    [Authored] public TweenFloaty? headTween;
    [Authored] public EggController? eggSummon;
    [Authored] public RepeaterSkill? iceVolley;
    [Authored] public SoundClip? soundFX;
    [Authored] public SoundClip? flyUpSFX;
    [Authored] public SoundClip? kidnapSFX;
    [Authored] public float soundFXVolume = 1f;
    [Authored] public EffectBase? summonChicksBeforeFirstKidnap;
    [Authored] public float turnOnNextBonfireDelay = 1f;
    [Authored] public Vector2 positionOut = new(0f, 12f);
    [Authored] public Vector2 positionDive = new(14f, 12f);
    [Authored] public float specialFlyUpThreshold = FirstSpecialShare;

    private EntityController entityController = null!;
    private Transform bossTransform = null!;
    private GraphicsContainer? graphicsContainer;
    private MovementController? movementController;
    private Health bossHealth = null!;
    private SkillController? skillController;
    private HealthBarBoss? healthBarBoss;
    private BuffController? buffController;
    /// <summary>
    /// Taken in Created, before Arrive moves the Owl to AirborneLayer, so that FlyDown can restore
    /// it at each landing.
    /// </summary>
    private int originalLayer;
    private bool flyingFlag;
    private bool midTransformationFlag;
    private int chickCounter;
    private float difficultyScaledDelay;
    /// <summary>
    /// True just during the opening delay of FlyDown. It marks the one stretch in which that
    /// routine may be stopped and replaced without breaking off a descent or a dive.
    /// </summary>
    private bool waitingAloft;
    private Routine? flyUpRoutine;
    private Routine? flyDownRoutine;
    private Routine? flyAutoCooldown;
    private Routine? flyLandCoroutine;
    private Routine? bonfireLightRoutine;

    public delegate bool WaitingBoolFunc();

    /// <summary>The chicks that are out stop counting towards an early landing.</summary>
    public event Action? OnDisjointChicks;

    public event Action? OnSecondPhasePreEnter;

    public event Action? OnSecondPhaseEnter;

    public bool SecondPhaseFlag { get; private set; }

    public bool SpecialFlyUpFlag { get; private set; }

    public bool IsFlying => flyingFlag;

    public bool IsTransforming => midTransformationFlag;

    public int ChickCount => chickCounter;

    public void SecondPhaseChecker(float change)
    {
        if (bossHealth.GetPercentage() > SecondPhaseShare)
        {
            return;
        }

        // A blow that overshoots is taken back to exactly half: from 60 percent, a hit worth 20
        // leaves 50 and not 40.
        bossHealth.SetCurrent(SecondPhaseShare, isPercentage: true);
        healthBarBoss.OrNull()?.UpdateHpBar(0);
        // Makes the change happen once. Immortality then holds until the end of StartSecondPhase,
        // while ImmortalWhileFlying stays for the rest of the fight.
        bossHealth.OnChangedEvent -= SecondPhaseChecker;
        bossHealth.OnBeforeDamageDealt += (0, ImmortalWhileFlying);
        bossHealth.OnBeforeDamageDealt += (-100, Immortality);
        StartRoutine(StartSecondPhase());
    }

    /// <summary>
    /// Arms the flag and nothing more; the flight itself comes with the next regular FlyUp. Chicks
    /// already out are cut loose, so their deaths cannot shorten it.
    /// </summary>
    public void SpecialFlyUpChecker(float change)
    {
        if (bossHealth.GetPercentage() > specialFlyUpThreshold)
        {
            return;
        }

        SpecialFlyUpFlag = true;
        DisjointAllChicks();
        // Exact comparison works because the field starts from this same constant. The default
        // runs 0.75, then 0.25, then unsubscribes; any other authored threshold fires once.
        if (specialFlyUpThreshold == FirstSpecialShare)
        {
            specialFlyUpThreshold = LastSpecialShare;
        }
        else
        {
            bossHealth.OnChangedEvent -= SpecialFlyUpChecker;
        }
    }

    public DamagePayload Immortality(DamagePayload payload)
    {
        payload.Value = 0f;
        return payload;
    }

    public DamagePayload ImmortalWhileFlying(DamagePayload payload)
    {
        if (flyingFlag)
        {
            // The damage still counts in full, but it may not kill the Owl in the air.
            payload.IsLethal = false;
        }

        return payload;
    }

    public void AddChick() => chickCounter++;

    /// <summary>With the last counted chick dead, an Owl that is only waiting aloft comes down at once.</summary>
    public void RemoveChick()
    {
        chickCounter--;
        // Each condition guards a flight that must run its course. During the change FlyDown is
        // run inside StartSecondPhase and is not in flyDownRoutine, so stopping that field would
        // not stop it and a second descent would start beside it.
        if (chickCounter <= 0 && !SpecialFlyUpFlag && flyingFlag && !midTransformationFlag && waitingAloft)
        {
            StopRoutine(flyDownRoutine);
            flyDownRoutine = StartRoutine(FlyDown(0f));
        }
    }

    public void DisjointAllChicks()
    {
        // Chicks listening here drop their death handlers, so the count can be zeroed without
        // later deaths pushing it below zero.
        OnDisjointChicks?.Invoke();
        chickCounter = 0;
    }

    public void TurnOnSecondPhaseSkills() => iceVolley.OrNull()?.SetRepeater(3);

    /// <summary>
    /// Hides the base method so that the routine fields, which are null until first used, can be
    /// passed without a check at each call.
    /// </summary>
    public new void StopRoutine(Routine? routine)
    {
        if (routine is not null)
        {
            base.StopRoutine(routine);
        }
    }

    public IEnumerator<Wait> FlyDown(float flyDownDelay)
    {
        waitingAloft = true;
        yield return Wait.Seconds(flyDownDelay);
        waitingAloft = false;

        BonfireBehaviour? landing;
        BonfireBehaviour? next;
        // Asks again every frame until there is a fire to land on, so the Owl stays aloft while
        // none is offered. At least one frame passes even when the first answer is good.
        while (true)
        {
            (landing, next) = BonfireManager.Instance.Exists() ? BonfireManager.Instance!.GetBonfires() : (null, null);
            yield return Wait.Frame;
            if (landing.Exists())
            {
                break;
            }
        }

        graphicsContainer.OrNull()?.LookAt(landing!.Transform.Position, force: true);
        animator.OrNull()?.SetTrigger("WingFlop");
        Feedback.Play(soundFX, soundFXVolume);
        // Starts the descent from above the arena wherever the last flight ended, since a kidnap
        // dive leaves the Owl out at one side.
        bossTransform.Position = positionOut;
        yield return Wait.For(bossTransform.TweenPosition(landing.Transform.Position, DescentSeconds));

        landing.TurnOff();
        animator.OrNull()?.SetTrigger("Idle");
        graphicsContainer.OrNull()?.LookAt(Vector2.Zero, force: true);
        // The fire under the Owl is out by now; the next one lights after turnOnNextBonfireDelay.
        // The handle is kept so that the change can cancel it.
        bonfireLightRoutine = StartRoutine(BonfireLitDelay(next));
        SceneObject.Layer = originalLayer;
        entityController.Type = EntityType.Unit;
        healthBarBoss.OrNull()?.IsSwitchedOn = true;
        // Cleared after touchdown and not before, because StartSecondPhase waits on this flag for
        // the Owl to be on the ground.
        flyingFlag = false;
        if (skillController.Exists())
        {
            skillController.Locked = false;
            skillController.Refresh(hardRefresh: false);
        }

        flyLandCoroutine = StartRoutine(LandCoroutine());
    }

    /// <summary>
    /// Sets the length of a stay on the ground. On difficulty 0 with default values that is 2
    /// seconds, about 12 of shield, 1 more, the 2 of the cooldown and the 1 of the take-off delay,
    /// some 18 in all.
    /// </summary>
    public IEnumerator<Wait> LandCoroutine()
    {
        yield return Wait.Seconds(2f);
        headTween.OrNull()?.Stop();
        frostCocoonSkill.TrySkill(out _);
        while (frostCocoonSkill.ActiveFlag)
        {
            yield return Wait.Frame;
        }

        headTween.OrNull()?.Activate();
        yield return Wait.Seconds(1f);
        flyAutoCooldown = StartRoutine(AutoFlyUpCooldown(2f));
    }

    public IEnumerator<Wait> AutoFlyUpCooldown(float duration)
    {
        if (flyingFlag)
        {
            yield break;
        }

        yield return Wait.Seconds(duration);
        // Checked again after the wait, because the change may have taken the Owl up meanwhile.
        // StartSecondPhase does not stop this routine and relies on this check.
        if (!flyingFlag)
        {
            flyUpRoutine = StartRoutine(FlyUp(1f, secondPhaseStart: false));
        }
    }

    public IEnumerator<Wait> FlyUp(float flyUpDelay, bool secondPhaseStart)
    {
        Feedback.Play(secondPhaseStart ? soundFX : flyUpSFX, soundFXVolume);
        // Set before the delay, so the Owl counts as flying while it is still on its perch and can
        // be targeted until it becomes a HiddenUnit.
        flyingFlag = true;
        animator.OrNull()?.SetTrigger(secondPhaseStart ? "WingsDown" : "RiseFromBonfire");
        LockSkills();
        if (!secondPhaseStart)
        {
            StopRoutine(flyAutoCooldown);
        }

        // An Owl that is held in place takes off when it can move again.
        while (movementController.Exists() && !movementController.CanMove())
        {
            yield return Wait.Frame;
        }

        yield return Wait.Seconds(flyUpDelay);
        SceneObject.Layer = AirborneLayer;
        entityController.Type = EntityType.HiddenUnit;
        var rise = bossTransform.TweenPosition(positionOut, RiseSeconds);
        if (secondPhaseStart)
        {
            // At the change the rise is left to run by itself; StartSecondPhase does its own
            // timing and brings the Owl down later.
            yield break;
        }

        if (eggSummon.Exists())
        {
            // Spawned before waiting for the rise, so the egg lies at the perch and not up at
            // positionOut.
            World.SpawnActive(eggSummon.SceneObject, bossTransform.Position);
        }

        yield return Wait.For(rise);
        // There are four outcomes. In the first phase a plain flight just waits 13 seconds, and a
        // special one kidnaps and waits 2. In the second phase a plain flight kidnaps and waits
        // 13, and a special one casts the blizzard and waits 2.
        if (SpecialFlyUpFlag)
        {
            yield return Wait.For(SecondPhaseFlag ? GlobalBlizzardCast() : KidnapDive());
            SpecialFlyUpFlag = false;
            flyDownRoutine = StartRoutine(FlyDown(ShortWaitAloft));
        }
        else if (!SecondPhaseFlag)
        {
            flyDownRoutine = StartRoutine(FlyDown(WaitAloft));
        }
        else
        {
            yield return Wait.For(KidnapDive());
            flyDownRoutine = StartRoutine(FlyDown(WaitAloft));
        }
    }

    public IEnumerator<Wait> BonfireLitDelay(BonfireBehaviour? nextBonfire)
    {
        yield return Wait.Seconds(turnOnNextBonfireDelay);
        nextBonfire.OrNull()?.TurnOn();
    }

    public IEnumerator<Wait> KidnapDive()
    {
        var king = KingController.Instance;
        if (!king.Exists())
        {
            yield break;
        }

        yield return Wait.Seconds(1.5f);
        // Tested again because the king may be gone after the pause, and his position is needed
        // below.
        if (!king.Exists())
        {
            yield break;
        }

        graphicsContainer.OrNull()?.LookAt(king.Transform, 2f);
        animator.OrNull()?.SetTrigger("WingsOpen");
        Feedback.Play(kidnapSFX, soundFXVolume);
        // Picks a side at random and leaves by the other: entering at (14, 12), the Owl climbs out
        // to (-14, 12). The dive aims at where the king stood when it began.
        float side = Rng.Value > 0.5f ? positionDive.X : -positionDive.X;
        bossTransform.Position = new Vector2(side, positionDive.Y);
        yield return Wait.For(bossTransform.TweenPosition(king.Transform.Position, DiveSeconds));

        // Called at the bottom of the dive, before the climb, because OwlKidnapHero looks for
        // heroes around its own position.
        owlKidnapHero.OrNull()?.Activate();
        animator.OrNull()?.SetTrigger("FlyUp");
        yield return Wait.Seconds(0.2f);
        yield return Wait.For(bossTransform.TweenPosition(new Vector2(-side, positionDive.Y), ClimbSeconds).WithEase(Ease.InOutExpo));
    }

    public IEnumerator<Wait> GlobalBlizzardCast()
    {
        yield return Wait.Seconds(1.5f);
        // Holds the cast until a fire burns, since GlobalBlizzardAnim lets no ice fall without a
        // shelter.
        while (!(BonfireManager.Instance.OrNull()?.GetLitBonfire()).Exists())
        {
            yield return Wait.Frame;
        }

        bombardmentController.OrNull()?.GlobalBlizzard();
        yield return Wait.Seconds(difficultyScaledDelay);
    }

    public IEnumerator<Wait> StartSecondPhase()
    {
        SpecialFlyUpFlag = false;
        // The change must start from the ground with the shield down. Aborting still lets the
        // current pulse finish, and an Owl in the air completes its flight and landing first.
        if (frostCocoonSkill.ActiveFlag)
        {
            frostCocoonSkill.AbortFlag = true;
            yield return Wait.For(BoolWaiter(() => frostCocoonSkill.ActiveFlag));
        }

        if (flyingFlag)
        {
            yield return Wait.For(BoolWaiter(() => flyingFlag));
        }

        midTransformationFlag = true;
        headTween.OrNull()?.Stop();
        // Must come before TurnAllOff, or the pending routine would light its fire again in the
        // middle of the bombardment. Stopping the other two keeps a new shield or an ordinary
        // flight from starting.
        StopRoutine(bonfireLightRoutine);
        StopRoutine(flyUpRoutine);
        StopRoutine(flyLandCoroutine);
        LockSkills();
        entityController.Type = EntityType.HiddenUnit;
        buffController.OrNull()?.ClearDebuffs(hard: false);
        StartRoutine(FlyUp(0f, secondPhaseStart: true));
        BonfireManager.Instance.OrNull()?.TurnAllOff();
        BitterColdManager.Instance.OrNull()?.EternalEntropy();
        // Chicks from the first phase stop reporting their deaths from here on; the count itself
        // is cleared at the end of the change.
        OnSecondPhasePreEnter?.Invoke();
        BossTrackController.Instance.OrNull()?.PlayMoment();
        yield return Wait.Seconds(1f);

        headTween.OrNull()?.Activate();
        SecondPhaseFlag = true;
        OnSecondPhaseEnter?.Invoke();
        if (bombardmentController.Exists())
        {
            yield return Wait.For(bombardmentController.BombardmentCoroutine());
        }

        yield return Wait.Seconds(difficultyScaledDelay);
        yield return Wait.Seconds(0.5f);
        summonChicksBeforeFirstKidnap.OrNull()?.Activate(entityController, entityController, null);
        yield return Wait.For(KidnapDive());

        yield return Wait.Seconds(1.5f);
        TurnOnSecondPhaseSkills();
        // Waited on inline, so what follows happens after touchdown. LandCoroutine runs separately
        // and does not hold it up.
        yield return Wait.For(FlyDown(0f));

        // Also releases the chicks summoned during the change, so the next flight counts from
        // zero. Immortality must be removed with the same priority it was added with.
        OnDisjointChicks?.Invoke();
        chickCounter = 0;
        bossHealth.OnBeforeDamageDealt -= (-100, Immortality);
        midTransformationFlag = false;
    }

    /// <summary>
    /// Waits as long as the condition is true, not until it becomes true.
    /// </summary>
    public IEnumerator<Wait> BoolWaiter(WaitingBoolFunc condition)
    {
        while (condition())
        {
            yield return Wait.Frame;
        }
    }

    protected override void Created()
    {
        entityController = this.RequirePlugged<EntityController>();
        bossTransform = entityController.Transform;
        graphicsContainer = this.GetComponentPlugged<GraphicsContainer>();
        movementController = this.GetComponentPlugged<MovementController>();
        bossHealth = this.RequirePlugged<Health>();
        skillController = this.GetComponentPlugged<SkillController>();
        healthBarBoss = this.GetComponentPlugged<HealthBarBoss>();
        buffController = this.GetComponentPlugged<BuffController>();
        originalLayer = SceneObject.Layer;
        healthBarBoss.OrNull()?.IsSwitchedOn = false;
    }

    protected override void Started() => StartRoutine(Arrive());

    private IEnumerator<Wait> Arrive()
    {
        // Seconds of breathing space after a blizzard and after the bombardment, shorter as the
        // difficulty rises.
        difficultyScaledDelay = RunScaling.Difficulty switch
        {
            2 => 4f,
            1 => 5f,
            _ => 7f,
        };
        entityController.Type = EntityType.HiddenUnit;
        bossTransform.Position = positionOut;
        bossHealth.OnChangedEvent += SecondPhaseChecker;
        bossHealth.OnChangedEvent += SpecialFlyUpChecker;
        SceneObject.Layer = AirborneLayer;
        // Puts the Owl in the state that FlyUp would leave it in, so that the first landing can
        // use the ordinary FlyDown.
        flyingFlag = true;
        LockSkills();
        yield return Wait.Frame;
        flyDownRoutine = StartRoutine(FlyDown(2f));
    }

    /// <summary>
    /// The change calls this twice, once itself and once through FlyUp, so it has to work on a
    /// controller that is already locked. FlyDown lifts the lock on landing.
    /// </summary>
    private void LockSkills()
    {
        if (skillController.Exists())
        {
            skillController.Locked = false;
            skillController.Stop();
            skillController.Locked = true;
        }
    }
}
