namespace Corvane.Game.Library;

/// <summary>Keeps its object from turning with its parent.</summary>
public sealed class FixedRotation : Component
{
    /// <summary>Stays upright, rather than at the angle it was created with.</summary>
    [Authored] public bool forceIdentity;

    private float rotation;

    protected override void Created() => rotation = forceIdentity ? 0f : Transform.Angle;

    protected override void LateStep() => Transform.Angle = rotation;
}
