namespace Corvane.Game.Library;

/// <summary>Marks an object as one the pointer could turn. It has no behaviour in a flat world.</summary>
public sealed class MouseRotator3D : Component;
