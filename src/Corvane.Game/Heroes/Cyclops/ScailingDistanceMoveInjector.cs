namespace Corvane.Game.Heroes;

/// <inheritdoc cref="ScailingDistanceMove"/>
public sealed class ScailingDistanceMoveInjector : ProjectileMoveInjector, IReusable
{
    private ScailingDistanceMove? made;

    [Authored] public float speed = 20f;

    /// <summary>How far the throw goes with no strength behind it.</summary>
    [Authored] public float baseDistance = 5f;

    /// <summary>Its mover keeps nothing of a throw, so that one serves each throw of the copy it is on.</summary>
    public void Reuse(Component template)
    {
    }

    public override ProjectileMove GetMove() =>
        made is { } move && move.Speed == speed && move.Distance == baseDistance ? move : made = new ScailingDistanceMove { Speed = speed, Distance = baseDistance };
}
