namespace Corvane.Game.Combat;

/// <summary>Keeps a unit from moving.</summary>
public sealed class RootBuff : TimedBuff
{
    public RootBuff() => Id = "Root";

    /// <summary>Seconds; with 0 or less the root lasts until it is removed.</summary>
    public float Duration { get; set; }

    /// <summary>Whether others cannot push the unit either.</summary>
    public bool HardStop { get; set; }

    public override void Stack(BuffBase newInstance) => ExtendTimer(((RootBuff)newInstance).Duration);

    protected override bool Begin(EntityController? owner)
    {
        controller.Get<MovementController>()?.LockMovement(HardStop);
        StartTimer(Duration);
        ShowIcon();
        return true;
    }

    protected override void End() => controller.Get<MovementController>()?.UnlockMovement();
}
