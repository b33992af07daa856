using static SDL.SDL3;

namespace Corvane.Platform;

/// <summary>Times the frames, and holds them to the rate the game asks for where the display does not.</summary>
internal sealed class FramePacer(GameWindow window)
{
    private const double NanosecondsPerSecond = 1e9;

    /// <summary>Some drivers promise to wait for the display and do not. This limit is loose enough not to fight those that do.</summary>
    private const double SynchronisedSlack = 0.8;

    private ulong frameStart = SDL_GetTicksNS();

    private ulong lastShown;

    /// <summary>Frames shown a second at most while the game hurries: showing one costs more than the work of several.</summary>
    private const double HurriedRate = 10;

    /// <summary>While hurrying, whether a frame is due to be shown: the first of all, then a few a second.</summary>
    public bool IsHurriedShowDue => lastShown == 0 || SDL_GetTicksNS() - lastShown >= (ulong)(NanosecondsPerSecond / Math.Min(HurriedRate, Rate));

    private double Rate => Screen.VSyncCount == 0 && Screen.TargetFrameRate > 0 ? Screen.TargetFrameRate : window.RefreshRate / Math.Max(1, Screen.VSyncCount);

    /// <summary>Waits out the rest of the frame and returns how long it took, in seconds.</summary>
    /// <param name="isShown">Whether the frame was drawn into the window.</param>
    /// <param name="mayHurry">Starts the next frame at once; a frame that is not shown then costs only the game's own work.</param>
    public float EndFrame(bool isShown, bool isSynchronised, bool mayHurry = false)
    {
        ulong due = frameStart + (ulong)(NanosecondsPerSecond / Rate * (isSynchronised ? SynchronisedSlack : 1));
        ulong now = SDL_GetTicksNS();
        if (now < due && !mayHurry)
        {
            SDL_DelayPrecise(due - now);
            now = SDL_GetTicksNS();
        }

        if (isShown)
        {
            lastShown = now;
        }

        float seconds = (float)((now - frameStart) / NanosecondsPerSecond);
        frameStart = now;
        return seconds;
    }
}
