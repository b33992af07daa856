namespace Corvane.Engine;

/// <summary>What an <see cref="AnimatorTrack"/> writes. Positions, angles and scales are local.</summary>
public enum AnimatedProperty
{
    X,
    Y,
    AnchoredX,
    AnchoredY,
    Angle,
    Scale,
    ScaleX,
    ScaleY,
    Alpha,

    /// <summary>The object is active while the value is 0.5 or more.</summary>
    Active,
}
