using Corvane.Platform;
using SDL;

namespace Corvane.Tools;

/// <summary>How many frames a second reach a real window when nothing holds them back, and what each frame asks of the rasteriser.</summary>
internal static class WindowBench
{
    private const int SettlingFrames = 120;

    /// <summary>Frames over which fill is averaged, since effects come and go.</summary>
    private const int FillFrames = 60;

    /// <summary>Frames of the crowd, spread evenly over those whose fill is averaged, that the bare window draws in turn.</summary>
    private const int Stills = 5;

    public static void Run(BenchGame game, BenchReport report, int frames)
    {
        using var window = new GameWindow("Corvane bench");
        using var renderer = new WindowRenderer(window);
        report.Heading($"In a window, drawn with {renderer.Name}: {frames} frames each");

        var crowd = new CrowdFight(game, CrowdBench.Enemies, CrowdBench.Projectiles);
        var stills = new List<DrawList>();
        var (fill, fps) = Measure("crowd fight", CrowdFight.WarmUpFrames, crowd.Reload, stills);
        report.AtMost(1.3, "crowd fight: pixels filled", fill.Screens, "screens");
        report.AtMost(4000, "crowd fight: triangles", fill.Triangles, "", kept: true);

        // The bare window: a few frames of the crowd, drawn in turn again and again with nothing else to do, so the same
        // quads and the same fill. Where even it cannot reach the goal, the rasteriser is what holds the game back. One
        // frame alone could fill more or less than the frames whose fill is averaged, as effects come and go.
        int shown = 0;
        new Samples().Take(ShowNext, SettlingFrames);
        var bare = 1000 / new Samples { IncludesWaiting = true }.Take(ShowNext, frames).Mean;
        report.Figure($"a bare window drawing the same quads, {stills.Average(still => Fill.Of(still, renderer.Clears).Screens):0.00} screens", bare, "fps");
        // The bare window is timed after the game, and on a busy machine the two have been seen a fifth apart either way,
        // so a quarter is left for what else the machine does meanwhile. A quiet one reaches 60 in both.
        report.AtLeast(Math.Min(60, Math.Floor(0.75 * bare)), "crowd against 3/4 of the bare window, up to 60", fps, "fps", kept: true);

        game.NewRun();
        Scenes.Load(SceneNames.Shop);
        Measure("shop", SettlingFrames);

        var wave = new CrowdFight(game, enemies: 20, projectiles: 10);
        Measure("ordinary fight", SettlingFrames, wave.Reload);
        report.Figure("resident memory of the bench, with the graphics driver", Environment.WorkingSet / 1024.0 / 1024, "MB");

        void ShowNext()
        {
            SDL3.SDL_PumpEvents();
            renderer.Show(stills[shown++ % stills.Count]);
        }

        // Keeps a few of the frames whose fill is counted, if asked.
        (Fill Fill, double Fps) Measure(string name, int warmUp, Action? beforeFrame = null, List<DrawList>? kept = null)
        {
            Screen.SetResolution(1920, 1080, isFullScreen: false);
            (Screen.VSyncCount, Screen.TargetFrameRate) = (0, int.MaxValue);
            window.FollowRequests();
            new Samples().Take(Frame, warmUp);
            var samples = new Samples { IncludesWaiting = true }.Take(Frame, frames);
            double fps = 1000 / samples.Mean;
            report.AtLeast(60, $"{name} at {Screen.Width}x{Screen.Height}", fps, "fps");
            var (triangles, screens) = (0, 0.0);
            for (int i = 0; i < FillFrames; i++)
            {
                Frame();
                var list = Painter.Paint(Screen.Width, Screen.Height);
                var fill = Fill.Of(list, renderer.Clears);
                if (i % (FillFrames / Stills) == FillFrames / Stills / 2)
                {
                    kept?.Add(list.Snapshot());
                }

                (triangles, screens) = (triangles + fill.Triangles, screens + fill.Screens);
            }

            return (new Fill(triangles / FillFrames, screens / FillFrames), fps);

            void Frame()
            {
                SDL3.SDL_PumpEvents();
                window.Measure();
                beforeFrame?.Invoke();
                renderer.Show(game.Frame());
            }
        }
    }
}
