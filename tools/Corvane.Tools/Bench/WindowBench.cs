using Corvane.Platform;
using SDL;

namespace Corvane.Tools;

/// <summary>How many frames a second reach a real window when nothing holds them back.</summary>
internal static class WindowBench
{
    private const int SettlingFrames = 120;

    public static void Run(BenchGame game, BenchReport report, int frames)
    {
        using var window = new GameWindow("Corvane bench");
        using var renderer = new WindowRenderer(window);
        report.Heading($"In a window: {frames} frames each");

        var crowd = new CrowdFight(game, CrowdBench.Enemies, CrowdBench.Projectiles);
        Measure("crowd fight", 1280, 720, CrowdFight.WarmUpFrames, crowd.Reload);

        game.NewRun();
        Scenes.Load(SceneNames.Shop);
        Measure("shop", 1920, 1080, SettlingFrames);

        var wave = new CrowdFight(game, enemies: 20, projectiles: 10);
        Measure("ordinary fight", 1920, 1080, SettlingFrames, wave.Reload);
        report.Figure("resident memory, with the graphics driver", Environment.WorkingSet / 1024.0 / 1024, "MB");

        void Measure(string name, int width, int height, int warmUp, Action? beforeFrame = null)
        {
            Screen.SetResolution(width, height, isFullScreen: false);
            (Screen.VSyncCount, Screen.TargetFrameRate) = (0, int.MaxValue);
            window.FollowRequests();
            new Samples().Take(Frame, warmUp);
            var samples = new Samples { IncludesWaiting = true }.Take(Frame, frames);
            report.AtLeast(60, $"{name} at {Screen.Width}x{Screen.Height}", 1000 / samples.Mean, "fps");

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
