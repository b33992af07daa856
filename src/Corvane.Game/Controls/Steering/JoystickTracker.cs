namespace Corvane.Game.Controls;

/// <summary>Which finger holds each of the two on-screen sticks.</summary>
public static class JoystickTracker
{
    public const int NoTouch = -1;

    public static int MovementTouchId { get; set; } = NoTouch;

    public static int RotationTouchId { get; set; } = NoTouch;

    public static void Reset() => MovementTouchId = RotationTouchId = NoTouch;
}
