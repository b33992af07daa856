/*
 * Moves a unit to a separate team and scales the damage it takes, then undoes both when the first
 * phase runs out or the buff ends sooner. Begin sets this up and starts the Countdown, which calls
 * LeaveMoshpit between the two phases and Remove after the second. The team and the settable
 * properties must be filled in before Begin. Clear resets the state of one use, while the
 * countdown and the damage delegate are kept for the next.
 */
namespace Corvane.Game.Heroes;

/// <summary>Puts a unit on a team of its own, then lingers as an immunity. A boss keeps its team.</summary>
public sealed class MoshpitBuff : TimedBuff
{
    private const int FirstTeam = 100;
    private const int LastTeam = 998;
    private const int DamagePriority = 10;

    /// <summary>
    /// The number handed out last, shared by all these buffs. TakeNextTeam steps on before it hands
    /// one out, so the first buff gets 101, and 998 is followed by 100.
    /// </summary>
    private static int nextTeamRef = FirstTeam;

    private int newTeam;
    private EntityController unit = null!;
    private SceneObject? mask;
    private Countdown? countdown;
    private Func<DamagePayload, DamagePayload>? scaleDamage;
    /// <summary>
    /// The team of the buff's owner, not of the unit that wears it; -1 when there is no owner.
    /// </summary>
    private int originalTeam;
    private bool removedFlag;

    public MoshpitBuff() => Id = "MoshpitBuff";

    public float IncomeDamageFactor { get; set; } = 1f;

    public float Duration { get; set; }

    public float VaccineDuration { get; set; }

    public Sprite? VaccineSprite { get; set; }

    public SceneObject? MaskRef { get; set; }

    public SoundClip? AudioClip { get; set; }

    /// <summary>Gives the buff a team of its own, one that no moshpit of late has had.</summary>
    public void TakeNextTeam() => newTeam = nextTeamRef = nextTeamRef == LastTeam ? FirstTeam : nextTeamRef + 1;

    protected override bool Begin(EntityController? owner)
    {
        originalTeam = owner.OrNull()?.OriginalTeam ?? -1;
        unit = controller.RequirePlugged<EntityController>();
        if (!unit.IsBoss())
        {
            // LeaveMoshpit finds the way back through OriginalTeam, so this change must leave that
            // value alone.
            unit.SetTeam(newTeam, overrideOriginal: false);
        }

        unit.Get<Health>()?.OnBeforeDamageDealt.Add((DamagePriority, scaleDamage ??= ScaleDamage));
        PutMaskOn();
        ShowIcon();
        (countdown ??= new Countdown(this)).Run(controller);
        if (originalTeam == Teams.Player)
        {
            QuestManager.OnGeneric?.Invoke(new QuestGenericPayload { EventID = "bardValentine" });
        }

        return true;
    }

    protected override void End()
    {
        countdown?.Stop();
        LeaveMoshpit();
    }

    private void PutMaskOn()
    {
        if (MaskRef.Exists())
        {
            Feedback.Play(AudioClip);
            mask = World.Spawn(MaskRef, unit.Get<GraphicsContainer>()?.BodySpriteRenderer.SceneObject ?? unit.SceneObject);
            mask.SetActive(true);
        }
    }

    /// <summary>
    /// Reached from the countdown after the first phase and again from End. The flag lets only the
    /// first call through, so the team is not set back a second time during or after the immunity.
    /// </summary>
    private void LeaveMoshpit()
    {
        if (removedFlag)
        {
            return;
        }

        removedFlag = true;
        mask.OrNull()?.Destroy();
        unit.Get<Health>()?.OnBeforeDamageDealt.Remove((DamagePriority, scaleDamage!));
        if (!unit.IsBoss())
        {
            unit.SetTeam(unit.OriginalTeam, overrideOriginal: true);
        }
    }

    private DamagePayload ScaleDamage(DamagePayload hit)
    {
        // With a factor of 0.5, a hit of 10 stays 10 from the owner's team and becomes 5 from
        // others. With 1.5 it becomes 15 from either.
        hit.Value *= hit.OwnerTeam == originalTeam ? MathF.Max(IncomeDamageFactor, 1f) : IncomeDamageFactor;
        return hit;
    }

    /// <summary>
    /// The removed flag must drop back to false, or the next use could never take off its mask,
    /// damage hook and team.
    /// </summary>
    internal override void Clear()
    {
        base.Clear();
        (unit, mask, originalTeam, removedFlag) = (null!, null, 0, false);
        (IncomeDamageFactor, Duration, VaccineDuration, VaccineSprite, MaskRef, AudioClip) = (1f, 0f, 0f, null, null, null);
    }

    /// <summary>
    /// The moshpit and then the immunity, each blinking for its last stretch (a quarter of the moshpit's length, or all
    /// of a shorter phase), and then the buff comes off.
    /// </summary>
    private sealed class Countdown(MoshpitBuff moshpit) : RoutineSteps
    {
        private int step;

        protected override void Begin() => step = 0;

        protected override bool Next(out Wait wait)
        {
            wait = default;
            // The counter moves on before the case runs, so each call does one step and the next
            // call resumes after its wait.
            switch (step++)
            {
                case 0:
                    wait = Wait.Seconds(moshpit.Duration - BlinkSeconds(moshpit.Duration));
                    return true;
                case 1:
                    moshpit.Icon.OrNull()?.StartBlinking();
                    wait = Wait.Seconds(BlinkSeconds(moshpit.Duration));
                    return true;
                case 2:
                    moshpit.LeaveMoshpit();
                    moshpit.Icon.OrNull()?.SetUp(moshpit.VaccineSprite, jiggleworthy: true);
                    moshpit.Icon.OrNull()?.StopBlinking();
                    wait = Wait.Seconds(moshpit.VaccineDuration - BlinkSeconds(moshpit.VaccineDuration));
                    return true;
                case 3:
                    moshpit.Icon.OrNull()?.StartBlinking();
                    wait = Wait.Seconds(BlinkSeconds(moshpit.VaccineDuration));
                    return true;
                default:
                    moshpit.Remove();
                    return false;
            }
        }

        /// <summary>
        /// The smaller value keeps the waits above from going negative. If the share comes to 2.5
        /// seconds, a phase of 5 waits 2.5 and blinks 2.5, while a phase of 2 waits 0 and blinks
        /// for 2.
        /// </summary>
        private float BlinkSeconds(float phase) => MathF.Min(phase, moshpit.Duration * BlinkShare);
    }
}
