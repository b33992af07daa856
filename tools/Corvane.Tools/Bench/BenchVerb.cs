/*
 * Defines the bench command and runs the measurements it asks for. Command declares the options
 * and their checks, and its action hands the parsed values to Run. Run shares one game and one
 * report among the benches of the chosen mode, then turns logged errors and missed goals into the
 * exit code.
 */
using System.Globalization;
using System.CommandLine;

namespace Corvane.Tools;

/// <summary>Measures the game's speed and holds each figure against its goal.</summary>
internal static class BenchVerb
{
    public static Command Command()
    {
        var frames = new Option<int>("--frames") { Description = "How many frames each fight is measured for.", HelpName = "N", DefaultValueFactory = _ => 1800 };
        // Rejects only a number below 1, such as 0. Text that is no number passes this check and
        // is left to the parser's own conversion; an omitted option has no token and keeps its
        // default.
        frames.Validators.Add(given =>
        {
            if (given.Tokens is [var token] && int.TryParse(token.Value, out int count) && count < 1)
            {
                given.AddError("--frames must be at least 1.");
            }
        });
        var window = new Option<bool>("--window") { Description = "Measure frames a second, fill, the launch and memory in a real window instead. Needs a display." };
        var game = new Option<string>("--game")
        {
            Description = "The executable whose launch is timed with --window, such as a published game. By default the one built beside this tool.",
            HelpName = "FILE",
        };
        var crowd = new Option<int?>("--crowd")
        {
            Description = "Only run the crowd fight of this many units, for the frames asked, and print its frame: steady work to look at under a profiler.",
            HelpName = "UNITS",
        };
        crowd.Validators.Add(given =>
        {
            if (given.Tokens is [var token] && int.TryParse(token.Value, out int count) && count < 1)
            {
                given.AddError("--crowd must be at least 1.");
            }
        });
        var area = new Option<float>("--area")
        {
            Description = "With --crowd, give the fight this many times the arena's area, so that a larger crowd packs no tighter.",
            HelpName = "TIMES",
            DefaultValueFactory = _ => 1,
        };
        // The range is tested as a negated match so that NaN, which fails both comparisons, is
        // rejected along with 0.2 or 4.5. The invariant culture reads the point as the decimal
        // sign on any machine.
        area.Validators.Add(given =>
        {
            if (given.Tokens is [var token] && float.TryParse(token.Value, CultureInfo.InvariantCulture, out float times) && !(times is >= 0.25f and <= 4))
            {
                given.AddError("--area must be from 0.25 to 4.");
            }
        });
        var command = new Command("bench", "Time a crowd fight, scene changes and saves, each figure beside its goal. A missed goal is marked; with CI set, one that the game keeps with room to spare fails.") { frames, window, game, crowd, area };
        command.SetAction(arguments => Run(arguments.GetValue(frames), arguments.GetValue(window), arguments.GetValue(game), arguments.GetValue(crowd), arguments.GetValue(area)));
        return command;
    }

    private static int Run(int frames, bool inWindow, string? launched, int? crowd, float area)
    {
        WarmUp.Begin(CorvaneGame.Options);
        using var game = new BenchGame();
        var report = new BenchReport();
        try
        {
            // A crowd size takes precedence, so --window has no effect beside it. The area reaches
            // only this branch.
            if (crowd is { } units)
            {
                CrowdBench.RunOne(game, report, units, frames, area);
            }
            else if (inWindow)
            {
                // Only the launch bench uses the executable given with --game; the bare window
                // comes last as the baseline for memory.
                WindowBench.Run(game, report, frames);
                LaunchBench.Run(report, launched);
                BareWindow.Report(report);
            }
            else
            {
                BossBench.Run(game, report, frames);
                SceneBench.Run(game, report);
                CrowdBench.Run(game, report, frames);
            }
        }
        catch (Exception problem) when (problem is TimeoutException or FileNotFoundException or ContentException or Platform.PlatformException)
        {
            // These failures end the measuring but not the method: the message is logged as an
            // error, and whatever was gathered before is still reported below. Other exceptions
            // pass through.
            Log.Error(problem.Message);
        }

        // Distinct prints an error repeated over many frames once. A missed goal is here only if
        // the report kept and enforced it, so a marked miss alone still exits with 0.
        List<string> errors = [.. game.Host.Errors.Distinct(), .. report.Failures];
        errors.ForEach(Console.Error.WriteLine);
        return errors.Count == 0 ? 0 : 1;
    }
}
