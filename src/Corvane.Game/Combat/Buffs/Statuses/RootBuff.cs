namespace Corvane.Game.Combat;

/// <summary>Keeps a unit from moving.</summary>
public sealed class RootBuff : TimedBuff
{
    private const string PlainId = "Root";

    public RootBuff() => Id = PlainId;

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

    /// <summary>A root of another id goes back among the spares as a plain one.</summary>
    internal override void Clear()
    {
        base.Clear();
        (Id, Duration, HardStop) = (PlainId, 0f, false);
    }
}
