namespace Corvane.Game.Combat;

/// <summary>Fires once, some time after the unit's first frame.</summary>
public sealed class CastOnStartLego : SkillTrigger, IDelayedActivation
{
    /// <summary>Seconds to wait.</summary>
    [Authored] public float initialDelay;

    private Routine? timer;

    public void SetTimer(float newDelay) => initialDelay = newDelay;

    protected override void Started() => timer = StartRoutine(BrumelExtensions.WaitXSeconds(Fire, initialDelay));

    protected override void Disabled() => StopRoutine(timer);
}
