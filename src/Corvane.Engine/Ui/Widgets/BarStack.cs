namespace Corvane.Engine;

/// <summary>
/// Draws the <see cref="Bar"/>s on its object in their order, before its children: the health and casting bars over
/// a unit of a crowd, which change now and then but are drawn every frame.
/// </summary>
public sealed class BarStack : Graphic
{
    private Bar[] bars = [];

    protected override void Created() => bars = [.. GetAll<Bar>()];

    internal override void Draw(DrawList list, Colour colour, float highlight) => Draw(list, colour, highlight, Matrix3x2.Identity);

    internal override void Draw(DrawList list, Colour colour, float highlight, in Matrix3x2 effect)
    {
        Matrix3x2 stack = Transform.LocalToWorld;
        foreach (Bar bar in bars)
        {
            if (bar is { IsSwitchedOn: true, IsDestroyed: false })
            {
                bar.Draw(list, colour, stack, effect);
            }
        }
    }
}
