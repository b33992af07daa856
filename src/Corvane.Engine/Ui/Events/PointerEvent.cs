namespace Corvane.Engine;

/// <summary>One button of the mouse, or one finger, as handlers see it. The same object is reused for later events.</summary>
public sealed class PointerEvent
{
    public MouseButton Button { get; init; }

    public bool IsTouch { get; init; }

    /// <summary>In screen pixels, from the bottom left.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 WorldPosition => Camera.Main.ScreenToWorld(Position);

    /// <summary>Screen pixels moved since the last event.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the button went down, in screen pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Notches turned, for <see cref="IScroll"/>.</summary>
    public Vector2 Wheel { get; internal set; }

    /// <summary>The frontmost object under the pointer.</summary>
    public SceneObject? Hovered { get; internal set; }

    /// <summary>The object being dragged, from its begin-drag to its end-drag.</summary>
    public SceneObject? Dragged { get; set; }

    public bool IsDragging => Dragged.Exists();

    internal bool IsDown { get; set; }

    internal bool HasDragged { get; set; }

    internal SceneObject? Pressed { get; set; }

    internal SceneObject? Clickable { get; set; }

    /// <summary>What will be dragged if the pointer moves far enough.</summary>
    internal SceneObject? Draggable { get; set; }

    /// <summary>Lets go of the dragged object with no drop and no end-drag.</summary>
    public void CancelDrag() => Dragged = null;
}
