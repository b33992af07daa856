namespace Corvane.Engine;

/// <summary>The callbacks that a component overrides to run every frame, or every physics step.</summary>
public enum PerFrame
{
    PhysicsStep,
    FrameStep,
    LateStep,
}
