namespace Corvane.Game.Combat;

/// <summary>Fires once the unit has been left alone for a while, and again only after it has been back in combat.</summary>
public sealed class CastOnOutOfCombatLego : SkillTrigger
{
    /// <summary>Seconds of peace needed.</summary>
    [Authored] public float offCombatDelay = 3f;

    /// <summary>Whether the unit starts out of combat, and so fires at once.</summary>
    [Authored] public bool startOffCombat;

    /// <summary>Using one of these counts as combat, as being hurt does.</summary>
    [Authored] public List<BaseSkill> enterCombatSkills = [];

    private readonly PeaceTimer timer;

    // Every blow the unit takes starts the wait anew: one timer serves them all, so that being hit makes no garbage.
    public CastOnOutOfCombatLego() => timer = new PeaceTimer(this);

    protected override void Started()
    {
        this.GetComponentPlugged<Health>()?.OnChangedEvent += DamageTaken;
        foreach (var skill in enterCombatSkills)
        {
            skill.OnSkillActivated += ResetTimer;
        }

        if (startOffCombat)
        {
            StartRoutine(BrumelExtensions.Wait1Frame(Fire, 1));
        }
        else
        {
            ResetTimer();
        }
    }

    protected override void Disabled() => StopAllRoutines();

    private void DamageTaken(float lost)
    {
        if (lost > 0f)
        {
            ResetTimer();
        }
    }

    private void ResetTimer()
    {
        timer.Stop();
        if (IsRunning)
        {
            timer.Run(this);
        }
    }

    /// <summary>Waits the seconds of peace, then fires once.</summary>
    private sealed class PeaceTimer(CastOnOutOfCombatLego trigger) : RoutineSteps
    {
        private bool hasWaited;

        protected override void Begin() => hasWaited = false;

        protected override bool Next(out Wait wait)
        {
            wait = Wait.Seconds(trigger.offCombatDelay);
            if (hasWaited)
            {
                trigger.Fire();
                return false;
            }

            hasWaited = true;
            return true;
        }
    }
}
