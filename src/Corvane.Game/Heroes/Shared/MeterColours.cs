namespace Corvane.Game.Heroes;

/// <summary>What the colour of a kit's casting bar means.</summary>
public static class MeterColours
{
    /// <summary>A timed state is running.</summary>
    public static Colour Running => new(1f, 0f, 0f, 1f);

    public static Colour Idle => Colour.White;

    /// <summary>A charge has been completed.</summary>
    public static Colour Complete => new(0f, 1f, 0f, 1f);
}
