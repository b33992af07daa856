using static SDL.SDL3;

namespace Corvane.Platform;

/// <summary>Times the frames, and holds them to the rate the game asks for where the display does not.</summary>
internal sealed class FramePacer(GameWindow window)
{
    private const double NanosecondsPerSecond = 1e9;

    /// <summary>Some drivers promise to wait for the display and do not. This limit is loose enough not to fight those that do.</summary>
    private const double SynchronisedSlack = 0.8;

    private ulong frameStart = SDL_GetTicksNS();

    /// <summary>Waits out the rest of the frame and returns how long it took, in seconds.</summary>
    public float EndFrame(bool isSynchronised)
    {
        double rate = Screen.VSyncCount == 0 && Screen.TargetFrameRate > 0 ? Screen.TargetFrameRate : window.RefreshRate / Math.Max(1, Screen.VSyncCount);
        ulong due = frameStart + (ulong)(NanosecondsPerSecond / rate * (isSynchronised ? SynchronisedSlack : 1));
        ulong now = SDL_GetTicksNS();
        if (now < due)
        {
            SDL_DelayPrecise(due - now);
            now = SDL_GetTicksNS();
        }

        float seconds = (float)((now - frameStart) / NanosecondsPerSecond);
        frameStart = now;
        return seconds;
    }
}
