/*
 * Moves the boss between the fires, and off the field and back. HopLoop calls ChangePosition,
 * which picks the fires and starts Hop; Hop flies her over, puts the landing fire out and lights
 * the next. Retreat stops both routines, and GoToCenter brings her back without starting the loop
 * again. Hop, Retreat and GoToCenter share one flight handle, which lets the last two end whatever
 * tween was running.
 */
namespace Corvane.Game.Fights;

/// <summary>The hen of the peaks in her first half: every few seconds she lays an egg and flies to the burning fire, putting it out.</summary>
public sealed class BossFrostMovement : Component
{
    private const float HardQuicker = 2.5f;
    private static readonly Vector2 Overhead = new(0f, 12f);
    private static readonly Vector2 OutOfSight = new(0f, 99f);
    private static readonly Vector2 Centre = new(0f, 3f);
    private const float FlightSeconds = 1.5f;

    [Authored] public Animator? animator;
    [Authored] public string animFlyingBoolName = "IsFlying";
    [Authored] public EggController? eggSummon;
    /// <summary>
    /// Seconds from the start of one hop to the start of the next, not from its end. With these
    /// defaults a hop takes 1 + 1.5 + 1 = 3.5 seconds at full speed, so it is over well before the
    /// next begins.
    /// </summary>
    [Authored] public float changePositionDelay = 10f;
    [Authored] public float changePositionDelayFirst = 1f;
    [Authored] public float movementDelay = 1.5f;
    [Authored] public float stillDelay = 1f;
    [Authored] public float turnOnNextBonfireDelay = 1f;
    [Authored] public SoundClip? soundFX;
    [Authored] public float soundFXVolume = 1f;

    private GraphicsContainer? graphicsContainer;
    private EntityController entityController = null!;
    private MovementController? movementController;
    private Routine? hopLoop;
    private Routine? hop;
    private TweenHandle flight;
    private bool hasRetreated;

    /// <summary>One hop to the burning fire. With none burning she stays where she is.</summary>
    public void ChangePosition(bool spawnEgg)
    {
        var fires = BonfireManager.Instance;
        if (!fires.Exists())
        {
            return;
        }

        // A turner can have put every fire out; she then lands on any of them, as the Owl does.
        var landing = fires.GetLitBonfire() ?? fires.GetBonfires().Landing;
        if (!landing.Exists())
        {
            return;
        }

        // Picked before the landing fire goes out, from the dark ones other than it. It may be
        // null, and then Hop lights nothing.
        var next = fires.Bonfires.Where(each => !each.IsLit && each != landing).ToList().Random();
        graphicsContainer.OrNull()?.LookAt(landing.Transform.Position, force: true);
        SetFlying(true);
        Feedback.Play(soundFX, soundFXVolume);
        if (spawnEgg && eggSummon.Exists())
        {
            World.SpawnActive(eggSummon.SceneObject, entityController.Transform.Position, 0f);
        }

        // Only one hop routine runs at a time: a new call drops the steps that the earlier one had
        // left.
        StopRoutine(hop);
        hop = StartRoutine(Hop(landing, next));
    }

    public void Retreat()
    {
        hasRetreated = true;
        StopRoutine(hopLoop);
        StopRoutine(hop);
        flight.Kill();
        SetFlying(true);
        Feedback.Play(soundFX, soundFXVolume);
        // The jump to 99 waits for the end of the climb to 12, so she does not vanish halfway.
        flight = entityController.Transform.TweenPosition(Overhead, FlightSeconds).OnComplete(() => entityController.Transform.Position = OutOfSight);
    }

    public void GoToCenter()
    {
        // A retreat still in flight is ended before she is placed; its tween would otherwise go on
        // moving her and finish by sending her out of sight.
        flight.Kill();
        entityController.Transform.Position = Overhead;
        // The flying flag, still on from Retreat, drops only when she lands.
        flight = entityController.Transform.TweenPosition(Centre, FlightSeconds).OnComplete(() => SetFlying(false));
        Feedback.Play(soundFX, soundFXVolume);
    }

    protected override void Created()
    {
        graphicsContainer = this.GetComponentPlugged<GraphicsContainer>();
        entityController = this.RequirePlugged<EntityController>();
        movementController = this.GetComponentPlugged<MovementController>();
    }

    protected override void Started()
    {
        if (RunScaling.Difficulty == 2)
        {
            // Shortens the delay before HopLoop first reads it: 10 becomes 7.5.
            changePositionDelay -= HardQuicker;
        }

        hopLoop = StartRoutine(HopLoop());
    }

    private IEnumerator<Wait> HopLoop()
    {
        yield return Wait.Seconds(changePositionDelayFirst);
        while (true)
        {
            // Without a movement controller she counts as free to move. While held she is asked
            // again each frame, so the hop comes as soon as she is released and not a full delay
            // later.
            if (movementController.OrNull()?.CanMove() ?? true)
            {
                ChangePosition(spawnEgg: true);
                yield return Wait.Seconds(changePositionDelay);
            }
            else
            {
                yield return Wait.Frame;
            }
        }
    }

    private IEnumerator<Wait> Hop(BonfireBehaviour landing, BonfireBehaviour? next)
    {
        yield return Wait.Seconds(stillDelay);
        // A speed share of 0.5 doubles the flight from 1.5 to 3 seconds; with no movement
        // controller the share is 1.
        flight = entityController.Transform.TweenPosition(landing.Transform.Position, movementDelay / (movementController.OrNull()?.SpeedShare() ?? 1f));
        yield return Wait.For(flight);
        landing.TurnOff();
        SetFlying(false);
        graphicsContainer.OrNull()?.LookAt(Vector2.Zero, force: true);
        yield return Wait.Seconds(turnOnNextBonfireDelay);
        // Retreat already stops a running hop; this also keeps one begun later through
        // ChangePosition from lighting a fire.
        if (!hasRetreated)
        {
            next.OrNull()?.TurnOn();
        }
    }

    private void SetFlying(bool isFlying) => animator.OrNull()?.SetFlag(animFlyingBoolName, isFlying);
}
