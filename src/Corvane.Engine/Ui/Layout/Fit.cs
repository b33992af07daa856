namespace Corvane.Engine;

/// <summary>Makes the object as wide or as tall as its label, row, column or grid needs.</summary>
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
        var size = MathF.Max(MinSize[axis], Get<ILayoutContent>()?.ContentSize(axis) ?? 0);
        return axis == 0 && MaxWidth > 0 ? MathF.Min(size, MaxWidth) : size;
    }

    protected override void Enabled() => UiLayout.Invalidate(SceneObject);
}
