/*
 * Gives drawing tests two white shapes on a black ground, ways to draw, and ways to read pixels
 * back. The shapes are 64 texels across, which a sprite shows as one world unit unless given a
 * size. The constructor adds them to the current game only, so they are gone after a relaunch.
 */
namespace Corvane.Engine.Tests;

/// <summary>Plain shapes to draw, and a way to read the picture back.</summary>
public abstract class DrawingTest : HeadlessTest
{
    protected static readonly Colour Red = new(1, 0, 0);
    protected static readonly Colour Green = new(0, 1, 0);
    protected static readonly Colour Blue = new(0, 0, 1);

    protected DrawingTest()
    {
        Camera.Main.Background = Colour.Black;
        Svg("square", """<rect width="64" height="64" fill="#fff"/>""");
        Svg("disc", """<circle cx="32" cy="32" r="32" fill="#fff"/>""");
    }

    protected static void Svg(string name, string shapes, string attributes = "") =>
        Content.Add($"{name}.svg", $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64" {attributes}>{shapes}</svg>""");

    protected static void AssertShows(params (float X, float Y, Colour Colour)[] points)
    {
        // Points are in world units, and colours are compared as hex text, so differences finer
        // than that are not seen.
        using var shot = Screenshot.Take(360);
        Assert.Equal(points.Select(point => point.Colour.Hex), points.Select(point => shot.At(new Vector2(point.X, point.Y)).Hex));
    }

    /// <summary>
    /// Row by row: in a picture 4 wide, index 6 is x 2, y 1.
    /// </summary>
    protected static Colour[] Pixels(Screenshot shot) =>
        [.. Enumerable.Range(0, shot.Width * shot.Height).Select(i => shot[i % shot.Width, i / shot.Width])];

    /// <summary>Draws whatever a test wants, in world units.</summary>
    protected static void Draw(Action<DrawList> draw) => World.Create("Sketch").Add(new Sketch { Action = draw });

    private sealed class Sketch : Drawable
    {
        public Action<DrawList>? Action { get; init; }

        protected internal override void Draw(DrawList list) => Action?.Invoke(list);
    }
}
