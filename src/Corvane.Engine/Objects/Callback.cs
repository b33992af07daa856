namespace Corvane.Engine;

/// <summary>The calls that the engine makes to a component.</summary>
internal enum Callback
{
    Created,
    Enabled,
    Started,
    PhysicsStep,
    FrameStep,
    LateStep,
    Disabled,
    Destroyed,
    FocusGained,
    FocusLost,
    Quitting,
    ParentChanged,
    ChildrenChanged,
    LayerChanged,
    Resized,
}
