using System.Runtime.InteropServices;
using Corvane.Platform;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Corvane;

/// <summary>Runs the game's frames in a window, with the machine's devices, until it is asked to quit.</summary>
internal sealed unsafe class WindowHost(GameWindow window) : IDisposable
{
    private readonly WindowRenderer renderer = new(window);
    private readonly Speaker speaker = new();
    private readonly InputReader input = new(window);
    private readonly SystemCursor cursor = new(window);

    public void Run()
    {
        Browser.Requested += OpenInBrowser;
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInstead);
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInstead);
        var pacer = new FramePacer(window);
        float seconds = 1 / window.RefreshRate;
        while (!GameLoop.IsQuitRequested)
        {
            ReadEvents();
            GameLoop.Frame(seconds);
            window.FollowRequests();
            cursor.FollowRequests();
            input.FollowRequests();
            // The start-up screen steps through its work a frame at a time; those frames follow each other at once,
            // and a few a second are drawn, enough for its bar to be seen filling.
            bool mayHurry = Scenes.IsFirst;
            bool isShown = !window.IsMinimised && (!mayHurry || pacer.IsHurriedShowDue);
            if (isShown)
            {
                renderer.Show(Painter.Paint(Screen.Width, Screen.Height));
            }

            seconds = pacer.EndFrame(isShown, isShown && renderer.IsSynchronised, mayHurry);
        }
    }

    public void Dispose()
    {
        Browser.Requested -= OpenInBrowser;
        speaker.Dispose();
        renderer.Dispose();
    }

    /// <summary>Being told to stop, as at a log-out, closes the game the orderly way, with its saves written.</summary>
    private static void QuitInstead(PosixSignalContext signal)
    {
        signal.Cancel = true;
        var quit = new SDL_Event { type = (uint)SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    private static void OpenInBrowser(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
        {
            Log.Warning($"{address} could not be opened: {SDL_GetError()}");
        }
    }

    private void ReadEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            input.Read(e);
            switch (e.Type)
            {
                case SDL_EVENT_QUIT:
                    GameLoop.RequestQuit();
                    break;
                case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    window.Measure();
                    break;
                case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                    GameLoop.SetFocus(e.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                    break;
                case SDL_EVENT_RENDER_DEVICE_RESET:
                    renderer.DropCopies();
                    break;
            }
        }
    }
}
