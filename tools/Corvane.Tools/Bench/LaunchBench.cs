/*
 * Measures starts of a game executable as a child process, by the wall clock. Run settles which
 * executable to use, then launches it in pairs, ToMenu followed by Bare, and reports the medians
 * of the pairs it keeps. ToMenu gets no signal from the game: it polls the log through HasOpened,
 * so its figure depends on the text that the game writes there.
 */
using System.Diagnostics;

namespace Corvane.Tools;

/// <summary>How long the built game takes from its start to the menu, beside a start that does nothing but print its help.</summary>
internal static class LaunchBench
{
    private const int Launches = 7;
    private static readonly TimeSpan LongestLaunch = TimeSpan.FromSeconds(20);

    /// <param name="game">The executable to start; by default the one built beside this tool.</param>
    public static void Run(BenchReport report, string? game)
    {
        string built = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Corvane.exe" : "Corvane");
        game = Path.GetFullPath(game ?? built);
        if (!File.Exists(game))
        {
            throw new FileNotFoundException($"There is no game to launch at {game}.", game);
        }

        report.Heading($"Launch: {(game == built ? "the built game" : game)}, {Launches} times after one more, median");
        var (toMenu, bare, resident) = (new List<double>(), new List<double>(), new List<double>());
        // Launches 0 to 7 make eight pairs, and pair 0 is dropped: a first start may read from the
        // disk what later ones find in memory.
        for (int launch = 0; launch <= Launches; launch++)
        {
            var (seconds, megabytes) = ToMenu(game);
            double bareSeconds = Bare(game);
            if (launch > 0)
            {
                toMenu.Add(seconds);
                bare.Add(bareSeconds);
                resident.Add(megabytes);
            }
        }

        report.AtMost(1.2, "start to the menu", Median(toMenu), "s");
        report.Figure("a bare start of the same executable", Median(bare), "s");
        report.Figure("the one against the other", Median(toMenu) / Median(bare), "times");
        report.AtMost(300, "resident memory at the menu, with the graphics driver", Median(resident), "MB");
    }

    /// <summary>
    /// Seven values give index 3, the fourth smallest. An even count would give the upper of the
    /// middle two, and an empty list throws.
    /// </summary>
    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    /// <summary>The game writes each scene that it opens to its log as it opens it.</summary>
    private static (double Seconds, double Megabytes) ToMenu(string game)
    {
        // A new directory for each launch, so that no earlier log can already name the menu.
        var data = Directory.CreateTempSubdirectory("corvane-launch-");
        try
        {
            string log = Path.Combine(data.FullName, LogFile.FileName);
            var clock = Stopwatch.StartNew();
            using var process = Process.Start(new ProcessStartInfo(game, ["--data-dir", data.FullName]) { RedirectStandardError = true })!;
            // The lines are read only to be dropped: a child blocks once a redirected pipe that
            // nobody reads is full.
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            while (!HasOpened(log, SceneNames.Menu))
            {
                if (process.HasExited || clock.Elapsed > LongestLaunch)
                {
                    throw new TimeoutException($"The game did not reach the menu: {(process.HasExited ? $"it exited with {process.ExitCode}" : "it took too long")}.");
                }

                // The pause limits how finely the launch is timed.
                Thread.Sleep(2);
            }

            // Read before the memory is looked up and the process killed, so that neither counts.
            double seconds = clock.Elapsed.TotalSeconds;
            process.Refresh();
            double megabytes = process.WorkingSet64 / 1024.0 / 1024;
            // The game must be gone before its directory is deleted, as Windows refuses to delete
            // files held open.
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return (seconds, megabytes);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static double Bare(string game)
    {
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(new ProcessStartInfo(game, ["--help"]) { RedirectStandardOutput = true })!;
        // Read to the end before waiting, or a full pipe could leave both processes waiting on
        // each other.
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return clock.Elapsed.TotalSeconds;
    }

    private static bool HasOpened(string log, string scene)
    {
        try
        {
            // The sharing flags let the game go on writing its log meanwhile.
            using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
            return reader.ReadToEnd().Contains($"Scene: {scene}", StringComparison.Ordinal);
        }
        catch (IOException)
        {
            // A log that does not exist yet also lands here, and counts as not opened until the
            // next poll.
            return false;
        }
    }
}
