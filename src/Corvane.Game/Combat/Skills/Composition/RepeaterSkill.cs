namespace Corvane.Game.Combat;

/// <summary>Fires a skill several times in a row.</summary>
public sealed class RepeaterSkill : UnitSkill
{
    /// <summary>The skill to fire.</summary>
    [Authored] public BaseSkill skillToRepeat = null!;

    /// <summary>Casts in all, the first included.</summary>
    [Authored] public int repeaterCount = 3;

    /// <summary>Seconds between casts.</summary>
    [Authored] public float repeatDelay = 0.2f;

    /// <summary>The attributes that shorten the delay.</summary>
    [Authored, KnownName(typeof(AttributeKey))] public List<string> scales = [AttributeConstants.Cooldown];

    /// <summary>Whether a stun, or any other stop of the skill loop, drops the remaining casts.</summary>
    [Authored] public bool interruptOnStun = true;

    private readonly Repeating repeating;
    private SkillController? skillController;

    // Made with the skill, so that a cast makes no garbage.
    public RepeaterSkill() => repeating = new Repeating(this);

    public override bool TrySkill(out float cooldown)
    {
        if (!skillToRepeat.TrySkill(out cooldown))
        {
            return false;
        }

        repeating.Run(this);
        return true;
    }

    public void SetRepeater(int value) => repeaterCount = value;

    public void CancelRepeater() => repeating.Stop();

    protected override void Created()
    {
        base.Created();
        skillController = this.GetComponentPlugged<SkillController>();
    }

    protected override void Enabled()
    {
        if (interruptOnStun)
        {
            skillController.OrNull()?.OnStop += CancelRepeater;
        }
    }

    protected override void Disabled() => skillController.OrNull()?.OnStop -= CancelRepeater;

    /// <summary>Waits the delay before each cast after the first, which the skill has already made.</summary>
    private sealed class Repeating(RepeaterSkill skill) : RoutineSteps
    {
        private int casts;
        private float pause;

        protected override void Begin()
        {
            casts = 1;
            pause = skill.attributeController.CalculateCooldown(skill.repeatDelay, skill.scales);
        }

        protected override bool Next(out Wait wait)
        {
            if (casts > 1)
            {
                skill.skillToRepeat.TrySkill(out _);
            }

            wait = Wait.Seconds(pause);
            return casts++ < skill.repeaterCount;
        }
    }
}
