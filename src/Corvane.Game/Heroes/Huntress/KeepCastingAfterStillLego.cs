namespace Corvane.Game.Heroes;

/// <summary>Casts a skill over and over once its unit has stood still for a while, until the next move.</summary>
public sealed class KeepCastingAfterStillLego : StillnessTrigger
{
    /// <summary>Seconds of standing still before the first cast. Haste plays no part.</summary>
    [Authored] public float stillDelay = 3f;

    /// <summary>Tried again after the wait that it asks for.</summary>
    [Authored] public BaseSkill castingSkill = null!;

    /// <summary>Played when the casting begins.</summary>
    [Authored] public FXEffect? onStartEffect;

    private float stillSince = float.PositiveInfinity;
    private float? nextCastTime;

    /// <summary>Runs for as long as the unit is active; a move only sets its clock back.</summary>
    private Routine? casting;

    public void ResetCasting()
    {
        RemoveSlow();
        (stillSince, nextCastTime) = (Time.Now, null);
        if (casting is not { IsDone: false })
        {
            casting = StartRoutine(CastingRoutine());
        }
    }

    protected override void StartOver() => ResetCasting();

    /// <summary>Waits for the unit to have stood still long enough, then casts again each time the skill allows.</summary>
    private IEnumerator<Wait> CastingRoutine()
    {
        while (true)
        {
            yield return Wait.Frame;
            float waited = Time.Now - stillSince;
            if (waited > stillDelay * showDelayPct)
            {
                AddSlow();
            }

            if (waited < stillDelay || Time.Now < nextCastTime)
            {
                continue;
            }

            if (nextCastTime is null)
            {
                onStartEffect.OrNull()?.Activate(null, null, null);
            }

            castingSkill.TrySkill(out float cooldown);
            nextCastTime = Time.Now + cooldown;
        }
    }
}
