namespace Corvane.Game.Combat;

/// <inheritdoc cref="AcceleratingStraightMove"/>
public sealed class AcceleratingStraightMoveInjector : ProjectileMoveInjector
{
    /// <summary>World units a second.</summary>
    [Authored] public float speedStart;

    [Authored] public float speedEnd;

    /// <summary>Seconds from one speed to the other.</summary>
    [Authored] public float duration;

    public override ProjectileMove GetMove() => new AcceleratingStraightMove(speedStart, speedEnd, duration);
}
