namespace Corvane.Engine;

/// <summary>
/// The 16:9 view inside the window, and what the game asks of that window. Screen positions are pixels from the view's
/// bottom-left corner, y up.
/// </summary>
public static class Screen
{
    public const float Aspect = 16f / 9;

    /// <summary>Where the view lies in the window; the rest is black bars.</summary>
    public static PixelRect View { get; private set; } = new(0, 0, 1920, 1080);

    public static int Width => View.Width;

    public static int Height => View.Height;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The pixels of the display that the window is on, where there is one.</summary>
    public static (int Width, int Height)? Display { get; set; }

    /// <summary>The window last asked for, if any.</summary>
    public static (int Width, int Height, bool IsFullScreen)? Resolution { get; private set; }

    /// <summary>Refreshes of the display per frame; 0 does not wait for the display.</summary>
    public static int VSyncCount { get; set; } = 1;

    /// <summary>The most frames a second while not waiting for the display; 0 or less follows the display's rate.</summary>
    public static int TargetFrameRate { get; set; } = -1;

    /// <summary>Asks for a window of this size, or for the whole display at its own resolution.</summary>
    public static void SetResolution(int width, int height, bool isFullScreen) => Resolution = (width, height, isFullScreen);

    /// <summary>Whether a window of this size fits on the display; with no display known, any does.</summary>
    public static bool Fits(int width, int height) => Display is not { } display || (width <= display.Width && height <= display.Height);

    /// <summary>Fits the view into a window of this many pixels.</summary>
    public static void Fit(int windowWidth, int windowHeight)
    {
        int width = Math.Max(1, Math.Min(windowWidth, (int)MathF.Round(windowHeight * Aspect)));
        int height = Math.Max(1, Math.Min(windowHeight, (int)MathF.Round(windowWidth / Aspect)));
        View = new PixelRect((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>The screen position of a pixel of the window, which is counted from its top-left corner.</summary>
    public static Vector2 FromWindow(Vector2 pixel) => new(pixel.X - View.X, View.Bottom - pixel.Y);
}
