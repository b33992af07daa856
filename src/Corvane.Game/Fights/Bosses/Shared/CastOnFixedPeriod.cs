namespace Corvane.Game.Fights;

/// <summary>Fires every few physics steps, whatever the unit's haste.</summary>
public sealed class CastOnFixedPeriod : SkillTrigger
{
    /// <summary>Physics steps from one cast to the next.</summary>
    [Authored] public int ticksToCast = 2;

    private int currentTicks;

    protected override void PhysicsStep()
    {
        if (++currentTicks >= ticksToCast)
        {
            currentTicks = 0;
            Fire();
        }
    }
}
