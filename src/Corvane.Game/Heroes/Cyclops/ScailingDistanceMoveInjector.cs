namespace Corvane.Game.Heroes;

/// <inheritdoc cref="ScailingDistanceMove"/>
public sealed class ScailingDistanceMoveInjector : ProjectileMoveInjector
{
    [Authored] public float speed = 20f;

    /// <summary>How far the throw goes with no strength behind it.</summary>
    [Authored] public float baseDistance = 5f;

    public override ProjectileMove GetMove() => new ScailingDistanceMove { Speed = speed, Distance = baseDistance };
}
