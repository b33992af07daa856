namespace Corvane.Engine;

/// <summary>A meeting of two solid colliders, as one of them sees it.</summary>
/// <param name="Normal">The unit vector from the other collider towards one's own.</param>
/// <param name="OtherVelocity">How the other was moving before the contact slowed it.</param>
public readonly record struct Contact(Collider Other, Vector2 Normal, Vector2 OtherVelocity);
