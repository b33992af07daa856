namespace Corvane.Game.Controls;

/// <summary>An on-screen stick.</summary>
public sealed class MobileVirtualJoystick : Component
{
    /// <summary>The moving stick: zero at rest, at most 1 long.</summary>
    public static Vector2 moveVirtualJoystick { get; set; }

    /// <summary>The turning stick: zero at rest, at most 1 long.</summary>
    public static Vector2 rotationVirtualJoystick { get; set; }
}
