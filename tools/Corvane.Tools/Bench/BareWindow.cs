using System.CommandLine;
using System.Diagnostics;
using Corvane.Platform;
using SDL;

namespace Corvane.Tools;

/// <summary>
/// A program that opens a window and its renderer at the bench's size, draws an empty frame and waits: what a window
/// costs in memory before the game holds anything, for the game's memory at the menu to stand beside.
/// </summary>
internal static class BareWindow
{
    private const string Verb = "bare-window";
    private const string Ready = "ready";
    private const int Starts = 5;

    public static Command Command()
    {
        var command = new Command(Verb, "Open an empty window and wait; the bench's baseline for memory.") { Hidden = true };
        command.SetAction(_ => Show());
        return command;
    }

    /// <summary>Prints the resident memory of the bare window, median of a few starts.</summary>
    public static void Report(BenchReport report)
    {
        var megabytes = new List<double>();
        for (int start = 0; start < Starts; start++)
        {
            megabytes.Add(Measure());
        }

        megabytes.Sort();
        report.Figure("a bare window with the same renderer, resident", megabytes[Starts / 2], "MB");
    }

    private static double Measure()
    {
        string tool = Environment.ProcessPath!;
        string[] arguments = Path.GetFileNameWithoutExtension(tool) == "dotnet" ? [typeof(BareWindow).Assembly.Location, Verb] : [Verb];
        using var process = Process.Start(new ProcessStartInfo(tool, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        try
        {
            if (process.StandardOutput.ReadLine() != Ready)
            {
                throw new TimeoutException("The bare window did not open.");
            }

            process.Refresh();
            return process.WorkingSet64 / 1024.0 / 1024;
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
    }

    private static int Show()
    {
        using var window = new GameWindow("Corvane bare window");
        using var renderer = new WindowRenderer(window);
        Screen.SetResolution(1920, 1080, isFullScreen: false);
        window.FollowRequests();
        var list = new DrawList();
        for (int frame = 0; ; frame++)
        {
            SDL3.SDL_PumpEvents();
            window.Measure();
            list.Begin(Screen.Width, Screen.Height, Colour.Black);
            renderer.Show(list);
            if (frame == 60)
            {
                Console.WriteLine(Ready);
            }

            Thread.Sleep(frame < 60 ? 0 : 50);
        }
    }
}
