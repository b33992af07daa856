namespace Corvane.Game.Items;

/// <summary>Casts one skill at every hit that its unit takes, and another once it has been left alone for a while.</summary>
public sealed class OutOfCombatLego : Component
{
    /// <summary>Seconds without a hit.</summary>
    [Authored] public float offCombatDelay = 3;
    [Authored] public bool startOffCombat;
    [Authored] public BaseSkill? enterCombatSkill;
    [Authored] public BaseSkill outOfCombatSkill = null!;

    private Routine? delay;

    protected override void Started()
    {
        this.RequirePlugged<Health>().OnChangedEvent += DamageTaken;
        CastAfter(startOffCombat ? 0 : offCombatDelay);
    }

    private void DamageTaken(float lost)
    {
        if (lost > 0)
        {
            enterCombatSkill.OrNull()?.TrySkill(out _);
            CastAfter(offCombatDelay);
        }
    }

    private void CastAfter(float seconds)
    {
        StopRoutine(delay);
        delay = StartRoutine(BrumelExtensions.WaitXSeconds(() => outOfCombatSkill.TrySkill(out _), seconds));
    }
}
