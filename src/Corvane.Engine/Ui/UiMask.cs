namespace Corvane.Engine;

/// <summary>Shows the object's children, and lets them be hit, only inside its rectangle.</summary>
public sealed class UiMask : Component
{
    /// <summary>A picture whose outline cuts the children in place of the rectangle.</summary>
    [Authored]
    public Sprite? Shape { get; set; }

    /// <summary>Shows the children only outside.</summary>
    [Authored]
    public bool Inverted { get; set; }

    private bool IsPlainClip => Shape is null && !Inverted;

    internal bool LetsThrough(Vector2 worldPoint) => Rect.Contains(worldPoint) != Inverted;

    internal void Push(DrawList list)
    {
        if (IsPlainClip)
        {
            list.PushClip(Rect.Bounds);
        }
        else
        {
            list.PushMask(Shape, Rect.Bounds, Inverted, sliceScale: 1);
        }
    }

    internal void Pop(DrawList list)
    {
        if (IsPlainClip)
        {
            list.PopClip();
        }
        else
        {
            list.PopMask();
        }
    }
}
