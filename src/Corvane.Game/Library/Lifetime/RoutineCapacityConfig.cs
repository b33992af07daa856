namespace Corvane.Game.Library;

/// <summary>
/// Makes room once, on its first frame, for 2048 routines running together: a crowd of two hundred units keeps some
/// thousand going, each unit's skill loop, buff clocks and delayed calls, and the list of them otherwise doubled only
/// when a fight first got that busy, late in a long one.
/// </summary>
public sealed class RoutineCapacityConfig : Component
{
    public const int RoutineRoom = 2048;

    protected override void Started() => Routine.SetCapacity(RoutineRoom);
}
