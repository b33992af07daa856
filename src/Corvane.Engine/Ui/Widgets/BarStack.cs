namespace Corvane.Engine;

/// <summary>
/// Draws the <see cref="Bar"/>s on its object in their order: the health and casting bars over a unit of a crowd,
/// which change now and then but are drawn every frame. It is a drawable of its own rather than an image of a canvas,
/// so that the bars are drawn without walking a tree of elements, and a canvas on the same object, for the buff
/// icons beside them, is passed over while it holds none. Put it before that canvas, on the same sorting layer, and
/// the bars are drawn just under what the canvas draws. The fades above it and on its object fade it as they fade a
/// canvas, and a canvas switched off there hides it.
/// </summary>
public sealed class BarStack : Drawable
{
    private Bar[] bars = [];

    /// <summary>
    /// The first <see cref="showingCount"/> are the bars that are on and not faded away, in their order: the casting
    /// bar of a unit that casts nothing is not even read.
    /// </summary>
    private Bar[] showing = [];
    private int showingCount;
    private bool isRestacked;

    /// <summary>The fades and canvases on its object and above, once looked for.</summary>
    private FadesAbove fades;

    public BarStack() => SortingLayer = SortingLayer.Interface;

    /// <summary>No bar shows, as over a unit whose bars have all faded away.</summary>
    internal override bool IsBlank
    {
        get
        {
            FindShowing();
            return showingCount == 0;
        }
    }

    protected override void Created()
    {
        bars = [.. GetAll<Bar>()];
        showing = new Bar[bars.Length];
        foreach (Bar bar in bars)
        {
            bar.Stack = this;
        }
    }

    /// <summary>A bar came or went out of sight, so the next frame looks at all of them again.</summary>
    internal void Restack() => isRestacked = false;

    internal override void FetchParts()
    {
        base.FetchParts();
        Ahead.Fetch(showing);
    }

    internal override void FetchNearer()
    {
        base.FetchNearer();
        foreach (Bar bar in showing.AsSpan(0, showingCount))
        {
            Ahead.Fetch(bar, Bar.Lines);
        }
    }

    internal override void ForgetParts()
    {
        base.ForgetParts();
        fades = default;
    }

    protected internal override void Draw(DrawList list)
    {
        if (FadesAbove.Alpha(ref fades, SceneObject) is not { } alpha || alpha <= 0)
        {
            return;
        }

        FindShowing();

        // Placed as a canvas on the object places what it draws, smoothed between physics steps by moving the drawing alone.
        var colour = Colour.White.WithAlpha(alpha);
        var smoothing = Transform.DrawMatrix.Translation - Transform.Position;
        Matrix3x2 stack = Transform.LocalToWorld;
        foreach (Bar bar in showing.AsSpan(0, showingCount))
        {
            bar.Draw(list, colour, stack, smoothing);
        }
    }

    private void FindShowing()
    {
        if (isRestacked)
        {
            return;
        }

        showingCount = 0;
        foreach (Bar bar in bars)
        {
            if (bar is { IsSwitchedOn: true, IsDestroyed: false, IsClear: false })
            {
                showing[showingCount++] = bar;
            }
        }

        isRestacked = true;
    }
}
