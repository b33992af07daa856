namespace Corvane.Engine;

/// <summary>A gamepad button. The face buttons are named by position.</summary>
public enum PadButton
{
    South,
    East,
    West,
    North,
    Select,
    Start,
    LeftShoulder,
    RightShoulder,
    LeftStick,
    RightStick,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
}
