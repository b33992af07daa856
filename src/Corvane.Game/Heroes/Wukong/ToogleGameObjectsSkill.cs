namespace Corvane.Game.Heroes;

/// <summary>Swaps one set of objects for another, and back again after a while.</summary>
public sealed class ToogleGameObjectsSkill : BaseSkill
{
    /// <summary>Seconds until the swap back; 0 or less never.</summary>
    [Authored] public float duration = 6f;

    [Authored] public List<SceneObject> disabledObjects = [];
    [Authored] public List<SceneObject> enableObjects = [];

    private Routine? switchBack;

    public override bool TrySkill(out float cooldown)
    {
        disabledObjects.SetAllActive(false);
        enableObjects.SetAllActive(true);
        StopRoutine(switchBack);
        if (duration > 0f)
        {
            switchBack = StartRoutine(BrumelExtensions.WaitXSeconds(SwitchBack, duration));
        }

        cooldown = 0f;
        return true;
    }

    /// <summary>Swaps back at once.</summary>
    public void CancelToogle()
    {
        StopRoutine(switchBack);
        SwitchBack();
    }

    private void SwitchBack()
    {
        disabledObjects.SetAllActive(true);
        enableObjects.SetAllActive(false);
    }
}
