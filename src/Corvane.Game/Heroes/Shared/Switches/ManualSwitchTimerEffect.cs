namespace Corvane.Game.Heroes;

/// <summary>Flips switches for a while. Activated again meanwhile, it starts its wait over.</summary>
public sealed class ManualSwitchTimerEffect : EffectBase
{
    /// <summary>Seconds until they flip back; when negative they never do.</summary>
    [Authored] public float duration = 3f;

    /// <summary>On meanwhile, off afterwards.</summary>
    [Authored] public List<ManualSwitchLegoSkill> turnOn = [];

    /// <summary>Off meanwhile, on afterwards.</summary>
    [Authored] public List<ManualSwitchLegoSkill> turnOff = [];

    private Routine? timerRoutine;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        StopRoutine(timerRoutine);
        timerRoutine = StartRoutine(FlipForAWhile());
    }

    private IEnumerator<Wait> FlipForAWhile()
    {
        Flip(true);
        if (duration >= 0f)
        {
            yield return Wait.Seconds(duration);
            Flip(false);
        }
    }

    private void Flip(bool isFlipped)
    {
        turnOn.ForEach(skill => skill.SetState(isFlipped));
        turnOff.ForEach(skill => skill.SetState(!isFlipped));
    }
}
