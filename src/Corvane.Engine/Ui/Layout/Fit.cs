namespace Corvane.Engine;

/// <summary>Makes the object as wide or as tall as its label, row, column or grid needs, or the label that fills it.</summary>
public sealed class Fit : Component
{
    [Authored]
    public bool Width { get; set; }

    [Authored]
    public bool Height { get; set; }

    [Authored]
    public Vector2 MinSize { get; set; }

    /// <summary>Above zero, a label wraps rather than grow wider than this.</summary>
    [Authored]
    public float MaxWidth { get; set; }

    internal bool Controls(int axis) => IsSwitchedOn && (axis == 0 ? Width : Height);

    internal float SizeOn(int axis)
    {
        var size = MathF.Max(MinSize[axis], Get<ILayoutContent>()?.ContentSize(axis) ?? StretchedContent(axis));
        return axis == 0 && MaxWidth > 0 ? MathF.Min(size, MaxWidth) : size;
    }

    /// <summary>
    /// With no content of its own, such as a tab whose label fills it within margins, the object needs what its
    /// stretched children need, margins and all.
    /// </summary>
    private float StretchedContent(int axis)
    {
        float most = 0;
        foreach (var child in SceneObject.ChildSpan)
        {
            if (child is { IsActiveSelf: true, Transform: UiRect rect } && rect.AnchorMin[axis] == 0 && rect.AnchorMax[axis] == 1 && child.Get<ILayoutContent>() is { } content)
            {
                most = MathF.Max(most, content.ContentSize(axis) - rect.SizeDelta[axis]);
            }
        }

        return most;
    }

    protected override void Enabled() => UiLayout.Invalidate(SceneObject);
}
