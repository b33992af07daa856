namespace Corvane.Engine;

/// <summary>A gamepad axis. Sticks run from -1 to 1 with y up, triggers from 0 to 1.</summary>
public enum PadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}
