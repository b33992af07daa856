namespace Corvane.Game.Fights;

/// <summary>Fires again and again after pauses of random length, which haste shortens.</summary>
public sealed class CastOnRandomPeriod : SkillTrigger
{
    /// <summary>The shortest pause, in seconds.</summary>
    [Authored] public float refreshRateMin = 1f;

    /// <summary>The longest pause, in seconds.</summary>
    [Authored] public float refreshRateMax = 3f;

    /// <summary>The attributes that shorten the pause.</summary>
    [Authored, KnownName(typeof(AttributeKey))] public List<string> scales = [AttributeConstants.Cooldown];

    private AttributeController? attributeController;
    private Routine? refreshRoutine;

    public float WaitTime()
    {
        float seconds = Rng.Float(refreshRateMin, refreshRateMax);
        return attributeController.OrNull()?.CalculateCooldown(seconds, scales) ?? seconds;
    }

    protected override void Created() => attributeController = this.GetComponentPlugged<AttributeController>();

    protected override void Enabled() => refreshRoutine = StartRoutine(Repeat());

    protected override void Disabled() => StopRoutine(refreshRoutine);

    private IEnumerator<Wait> Repeat()
    {
        // Gives the unit time to be handed its haste.
        yield return Wait.Frame;
        yield return Wait.Frame;
        while (true)
        {
            yield return Wait.Seconds(WaitTime());
            Fire();
        }
    }
}
