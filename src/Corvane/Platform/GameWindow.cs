using SDL;
using static SDL.SDL3;

namespace Corvane.Platform;

/// <summary>The native window. It keeps <see cref="Screen"/> informed of its size and follows what the game asks of it there.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const int StartWidth = 1280;
    private const int StartHeight = 720;

    private (int Width, int Height, bool IsFullScreen)? resolution;

    /// <summary>Full screen was asked for and not granted, so the window lies over the display without its frame.</summary>
    private bool isCoveringByHand;

    public GameWindow(string title)
    {
        // Left alone, SDL may settle for a driver that shows nothing, and the game would run unseen.
        if (OperatingSystem.IsLinux())
        {
            bool hasWayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is not null;
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, hasWayland ? "wayland,x11"u8 : "x11"u8, SDL_HintPriority.SDL_HINT_DEFAULT);
        }

        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new PlatformException("There is no display to open a window on");
        }

        // Hidden until there is a renderer: making one may replace the system's window, which would be seen as a flicker.
        const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        Handle = SDL_CreateWindow(title, StartWidth, StartHeight, Flags);
        if (Handle is null)
        {
            throw new PlatformException("The window could not be opened");
        }

        SDL_SetWindowMinimumSize(Handle, 640, 360);
        Measure();
    }

    public SDL_Window* Handle { get; }

    /// <summary>In real pixels, of which a dense display has several to each of the window's own units.</summary>
    public Vector2 PixelSize { get; private set; }

    public float PixelDensity => SDL_GetWindowPixelDensity(Handle);

    public bool IsMinimised => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>Refreshes a second of the display that the window is on.</summary>
    public float RefreshRate
    {
        get
        {
            SDL_DisplayMode* mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
            return mode is not null && mode->refresh_rate > 0 ? mode->refresh_rate : 60;
        }
    }

    public void Measure()
    {
        SDL_Rect display;
        if (SDL_GetDisplayBounds(SDL_GetDisplayForWindow(Handle), &display))
        {
            Screen.Display = ((int)(display.w * PixelDensity), (int)(display.h * PixelDensity));
        }

        int width, height;
        if (SDL_GetWindowSizeInPixels(Handle, &width, &height))
        {
            PixelSize = new Vector2(width, height);
            Screen.Fit(width, height);
        }
    }

    /// <summary>Applies a new resolution. Asking for the same one again leaves a window that the player has resized alone.</summary>
    public void FollowRequests()
    {
        if (Screen.Resolution == resolution || Screen.Resolution is not { } wanted)
        {
            return;
        }

        // Full screen takes the display's own size whatever the size asked for, so a window that is there stays put.
        bool isThere = wanted.IsFullScreen && resolution is { IsFullScreen: true };
        resolution = wanted;
        if (isThere)
        {
            return;
        }

        SDL_SetWindowFullscreen(Handle, wanted.IsFullScreen);
        SDL_SyncWindow(Handle);
        if (wanted.IsFullScreen)
        {
            CoverTheDisplay();
        }
        else
        {
            if (isCoveringByHand)
            {
                isCoveringByHand = false;
                SDL_SetWindowBordered(Handle, true);
            }

            Resize(new Vector2(wanted.Width, wanted.Height) / PixelDensity);
        }
    }

    public void Dispose()
    {
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    /// <summary>
    /// Without a window manager full screen is not granted, and the window would stay small in a corner. It is then
    /// made frameless and laid over the whole display instead.
    /// </summary>
    private void CoverTheDisplay()
    {
        SDL_Rect display;
        int width, height;
        if (!SDL_GetDisplayBounds(SDL_GetDisplayForWindow(Handle), &display) || !SDL_GetWindowSize(Handle, &width, &height)
            || (width >= display.w && height >= display.h))
        {
            return;
        }

        isCoveringByHand = true;
        SDL_SetWindowBordered(Handle, false);
        SDL_SetWindowPosition(Handle, display.x, display.y);
        SDL_SetWindowSize(Handle, display.w, display.h);
        SDL_SyncWindow(Handle);
    }

    private void Resize(Vector2 size)
    {
        SDL_Rect desktop;
        if (SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(Handle), &desktop))
        {
            size *= Math.Min(1, Math.Min(desktop.w / size.X, desktop.h / size.Y));
        }

        SDL_SetWindowSize(Handle, (int)size.X, (int)size.Y);
        SDL_SetWindowPosition(Handle, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
    }
}
