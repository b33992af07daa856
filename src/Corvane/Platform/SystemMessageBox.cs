using SDL;
using static SDL.SDL3;

namespace Corvane.Platform;

/// <summary>A box of the system's own, for what the player must see before the game has a window of its own.</summary>
internal static unsafe class SystemMessageBox
{
    /// <summary>
    /// Shows a problem and waits until the player closes the box. Without a display there is no box, and nothing is said
    /// of that: whatever calls this has already written the problem to the console.
    /// </summary>
    public static void ShowProblem(string title, string message)
    {
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is null && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
        {
            return;
        }

        _ = SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null);
    }
}
