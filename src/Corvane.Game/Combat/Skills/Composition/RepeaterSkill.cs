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

    private SkillController? skillController;
    private Routine? repetition;

    public override bool TrySkill(out float cooldown)
    {
        if (!skillToRepeat.TrySkill(out cooldown))
        {
            return false;
        }

        CancelRepeater();
        repetition = StartRoutine(Repeat());
        return true;
    }

    public void SetRepeater(int value) => repeaterCount = value;

    public void CancelRepeater() => StopRoutine(repetition);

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

    private IEnumerator<Wait> Repeat()
    {
        float pause = attributeController.CalculateCooldown(repeatDelay, scales);
        for (int casts = 1; casts < repeaterCount; casts++)
        {
            yield return Wait.Seconds(pause);
            skillToRepeat.TrySkill(out _);
        }
    }
}
