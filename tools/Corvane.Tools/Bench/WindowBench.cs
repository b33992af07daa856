using Corvane.Platform;
using SDL;

namespace Corvane.Tools;

/// <summary>How many frames a second reach a real window when nothing holds them back, and what each frame asks of the rasteriser.</summary>
internal static class WindowBench
{
    private const int SettlingFrames = 120;

    /// <summary>Frames over which fill is averaged, since effects come and go.</summary>
    private const int FillFrames = 60;

    public static void Run(BenchGame game, BenchReport report, int frames)
    {
        using var window = new GameWindow("Corvane bench");
        using var renderer = new WindowRenderer(window);
        report.Heading($"In a window, drawn with {renderer.Name}: {frames} frames each");

        var crowd = new CrowdFight(game, CrowdBench.Enemies, CrowdBench.Projectiles);
        var (fill, fps) = Measure("crowd fight", CrowdFight.WarmUpFrames, crowd.Reload);
        report.AtMost(1.3, "crowd fight: pixels filled", fill.Screens, "screens");
        report.AtMost(4000, "crowd fight: triangles", fill.Triangles, "", kept: true);

        // The bare window: one frame of the crowd, drawn again and again with nothing else to do, so the same quads and the
        // same fill. Where even it cannot reach the goal, the rasteriser is what holds the game back.
        var still = Painter.Paint(Screen.Width, Screen.Height).Snapshot();
        new Samples().Take(() => Show(still), SettlingFrames);
        var bare = 1000 / new Samples { IncludesWaiting = true }.Take(() => Show(still), frames).Mean;
        report.Figure($"a bare window drawing the same quads, {Fill.Of(still, renderer.Clears).Screens:0.00} screens", bare, "fps");
        // The bare window is timed after the game, and on a busy machine the two have been seen a fifth apart either way,
        // so a quarter is left for what else the machine does meanwhile. A quiet one reaches 60 in both.
        report.AtLeast(Math.Min(60, Math.Floor(0.75 * bare)), "crowd against 3/4 of the bare window, up to 60", fps, "fps", kept: true);

        game.NewRun();
        Scenes.Load(SceneNames.Shop);
        Measure("shop", SettlingFrames);

        var wave = new CrowdFight(game, enemies: 20, projectiles: 10);
        Measure("ordinary fight", SettlingFrames, wave.Reload);
        report.Figure("resident memory of the bench, with the graphics driver", Environment.WorkingSet / 1024.0 / 1024, "MB");

        void Show(DrawList list)
        {
            SDL3.SDL_PumpEvents();
            renderer.Show(list);
        }

        (Fill Fill, double Fps) Measure(string name, int warmUp, Action? beforeFrame = null)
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
                var fill = Fill.Of(Painter.Paint(Screen.Width, Screen.Height), renderer.Clears);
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
