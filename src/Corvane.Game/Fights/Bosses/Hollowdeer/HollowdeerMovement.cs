/*
 * Drives the Hollowdeer with routines: Life keeps the overall time, RunToNextCorner picks a target
 * and starts Run, and Run starts Ready on arrival. Ready hooks OnDamageTaken into Health and
 * waits; whichever timer ends first, its own or the one a hit starts, calls RunToNextCorner again.
 * CancelEverything comes before each new run, so the timers of one corner cannot cut short the
 * stay at the next. It leaves Life running, which at the end asks hollowdeerController whether
 * there is still an escape to make.
 */
namespace Corvane.Game.Fights;

/// <summary>
/// Runs the Hollowdeer from corner to corner: it waits at each until a few seconds after the first hit there, or a while
/// if nobody hits it, and after its time is up it escapes with the prize it has earned so far.
/// </summary>
public sealed class HollowdeerMovement : Component
{
    private const float EntryDelay = 2f;
    private const float NearEnough = 0.15f;
    private const float CornerSpread = 2f;
    private const float WaitUnhit = 10f;
    private const float WaitAfterHit = 3f;
    private const int HitPriority = 1;

    [Authored] public HollowdeerDamageCounter hollowdeerController = null!;

    /// <summary>Takes the Hollowdeer away once its time is up.</summary>
    [Authored] public BaseSkill? autoDeleteSkill;

    [Authored] public float lifetimeDuration = 30;
    [Authored] public float lifetimeDurationDuels = 15;

    private EntityController entity = null!;
    private Health health = null!;
    private GraphicsContainer? graphicsContainer;
    private MovementController movementController = null!;
    private Routine? moveRoutine;
    private Routine? readyRoutine;
    private Routine? damageRoutine;
    private bool converterOn;

    public Vector2 corner { get; private set; } = new(7.5f, 3.5f);

    /// <summary>
    /// Starts at -1, which matches no roll, so the first corner is a free choice.
    /// </summary>
    public int lastRoll { get; private set; } = -1;

    public bool damageReady { get; private set; }

    /// <summary>Where it is running to, or standing at.</summary>
    public Vector2 Target { get; private set; }

    public DamagePayload OnDamageTaken(DamagePayload payload)
    {
        // The first hit at a corner starts the short wait, and clearing damageReady keeps later
        // hits from restarting it. The long wait goes on beside it: a hit after 4 seconds sends it
        // off at 7, one after 9 sends it off at 10. A value of 0 counts as a hit, since the damage
        // counter hands payloads on with 0.
        if (damageReady && payload.Value >= 0f)
        {
            damageReady = false;
            damageRoutine = StartRoutine(BrumelExtensions.WaitXSeconds(RunToNextCorner, WaitAfterHit));
        }

        return payload;
    }

    public void RunToNextCorner()
    {
        CancelEverything();
        var roll = Rng.Int(0, 4);
        while (roll == lastRoll)
        {
            roll = Rng.Int(0, 4);
        }

        lastRoll = roll;
        // Even rolls take the positive X side and rolls below 2 the positive Y side: roll 2 with
        // the default corner gives (7.5, -3.5) before the random offset.
        var point = new Vector2(roll % 2 == 0 ? corner.X : -corner.X, roll < 2 ? corner.Y : -corner.Y) + (Rng.InUnitDisc() * CornerSpread);
        Target = CombatSpawner.Instance.Exists() ? CombatSpawner.Instance.ClampToScreen(point) : point;
        moveRoutine = StartRoutine(Run());
    }

    protected override void Created()
    {
        entity = this.RequirePlugged<EntityController>();
        health = this.RequirePlugged<Health>();
        graphicsContainer = this.GetComponentPlugged<GraphicsContainer>();
        movementController = this.RequirePlugged<MovementController>();
    }

    protected override void Started() => StartRoutine(Life());

    protected override void Disabled() => CancelEverything();

    private IEnumerator<Wait> Life()
    {
        yield return Wait.Frame;
        if (CombatSpawner.Instance.Exists())
        {
            corner = CombatSpawner.Instance.SpawnOffset;
        }

        yield return Wait.Seconds(EntryDelay);
        RunToNextCorner();
        yield return Wait.Seconds(DuelProgressManager.IsGameModeDuel ? lifetimeDurationDuels : lifetimeDuration);
        CancelEverything();
        if (hollowdeerController.Escape())
        {
            autoDeleteSkill.OrNull()?.TrySkill(out _);
        }
    }

    private IEnumerator<Wait> Run()
    {
        // Limits Ready to one start per run, while the loop goes on and steers back if the
        // Hollowdeer is moved off its target.
        var arrived = false;
        while (true)
        {
            graphicsContainer.OrNull()?.LookAt(Target);
            var way = Target - entity.Transform.Position;
            if (way.Length() < NearEnough)
            {
                movementController.Move(Vector2.Zero);
                if (!arrived)
                {
                    arrived = true;
                    readyRoutine = StartRoutine(Ready());
                }
            }
            else
            {
                movementController.Move(way);
            }

            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> Ready()
    {
        damageReady = true;
        health.OnBeforeDamageDealt.Add((HitPriority, OnDamageTaken));
        converterOn = true;
        yield return Wait.Seconds(WaitUnhit);
        RunToNextCorner();
    }

    private void CancelEverything()
    {
        // The flag pairs each removal with an adding; a run cancelled before arrival has no hook
        // to take out.
        if (converterOn)
        {
            health.OnBeforeDamageDealt.Remove((HitPriority, OnDamageTaken));
            converterOn = false;
        }

        damageReady = false;
        StopRoutine(moveRoutine);
        StopRoutine(readyRoutine);
        StopRoutine(damageRoutine);
    }
}
