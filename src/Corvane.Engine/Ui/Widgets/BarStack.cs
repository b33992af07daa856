namespace Corvane.Engine;

/// <summary>
/// Draws the <see cref="Bar"/>s on its object in their order, before its children: the health and casting bars over
/// a unit of a crowd, which change now and then but are drawn every frame.
/// </summary>
public sealed class BarStack : Graphic
{
    private Bar[] bars = [];

    /// <summary>
    /// The first <see cref="showingCount"/> are the bars that are on and not faded away, in their order: the casting
    /// bar of a unit that casts nothing is not even read.
    /// </summary>
    private Bar[] showing = [];
    private int showingCount;
    private bool isRestacked;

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

    internal override void Draw(DrawList list, Colour colour, float highlight) => Draw(list, colour, highlight, Matrix3x2.Identity);

    internal override void Draw(DrawList list, Colour colour, float highlight, in Matrix3x2 effect)
    {
        if (!isRestacked)
        {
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

        Matrix3x2 stack = Transform.LocalToWorld;
        foreach (Bar bar in showing.AsSpan(0, showingCount))
        {
            bar.Draw(list, colour, stack, effect);
        }
    }
}
