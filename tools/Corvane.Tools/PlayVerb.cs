using System.CommandLine;
using System.Diagnostics;

namespace Corvane.Tools;

/// <summary>Has the bot play whole runs with no window. The runs go to the standard output, which is the same each time; speeds and errors do not.</summary>
internal static class PlayVerb
{
    public static Command Command()
    {
        var runs = new Option<int>("--runs") { Description = "How many runs to play.", HelpName = "N", DefaultValueFactory = _ => 1 };
        var seed = new Option<int>("--seed") { Description = "The first run's seed; each further run takes the next.", HelpName = "S", DefaultValueFactory = _ => 1 };
        var difficulty = new Option<DifficultyOptions>("--difficulty") { DefaultValueFactory = _ => DifficultyOptions.Normal };
        var mode = new Option<string>("--mode") { DefaultValueFactory = _ => GameModeKeys.Campaign }.AcceptOnlyFromAmong(GameModeKeys.Campaign, GameModeKeys.QVQV);
        var modifiers = new Option<DifficultyModifierOptions[]>("--modifier") { Description = "Switch this on; may be given more than once." };
        var command = new Command("play", "Let a bot play whole runs; fail on any logged error or stall.") { runs, seed, difficulty, mode, modifiers };
        command.SetAction(arguments => Run(Enumerable.Range(arguments.GetValue(seed), Math.Max(1, arguments.GetValue(runs))).Select(each =>
            new RunPlan(each, arguments.GetValue(difficulty), arguments.GetValue(mode)!, arguments.GetValue(modifiers) ?? []))));
        return command;
    }

    private static int Run(IEnumerable<RunPlan> plans)
    {
        var runs = plans.Select(Play).ToList();
        Console.WriteLine();
        Console.WriteLine($"Won {WinRate(runs)}.");
        foreach (var hero in runs.SelectMany(run => run.Party.Select(hero => hero.Id).Distinct(), (run, id) => (run, id)).GroupBy(entry => entry.id, entry => entry.run).OrderBy(hero => hero.Key))
        {
            Console.WriteLine($"  with {hero.Key,-10} {WinRate([.. hero])}");
        }

        var waves = runs.SelectMany(run => run.Waves).ToLookup(wave => wave.IsBoss);
        Console.WriteLine($"Waves: {Lengths(waves[false])}; {waves[false].Count(wave => wave.HadSuddenDeath)} went into sudden death.");
        foreach (var layer in waves[false].GroupBy(wave => wave.Layer).OrderBy(layer => layer.Key))
        {
            Console.WriteLine($"  layer {layer.Key,2}: {Lengths(layer)}; {runs.Count(run => run.Result == RunResult.Lost && run.Layer == layer.Key)} runs lost");
        }

        Console.WriteLine($"Boss: {Lengths(waves[true])}.");
        return runs.Exists(run => run.Errors.Count > 0) ? 1 : 0;
    }

    private static RunRecord Play(RunPlan plan)
    {
        var watch = Stopwatch.StartNew();
        using var host = plan.Launch();
        var run = new Bot(host, plan).Play();
        var party = string.Join(", ", run.Party.Select(hero => $"{hero.Id} {hero.Level}"));
        Console.Write($"seed {run.Seed,4}  {run.Result,-7}  layer {run.Layer,2}  {run.GameTime.TotalMinutes,4:F1} min  {party,-52}");
        Console.Error.Write($"{run.GameTime / watch.Elapsed,4:F0}x real time");
        Console.WriteLine();
        run.Errors.ForEach(Console.Error.WriteLine);
        return run;
    }

    private static string WinRate(List<RunRecord> runs)
    {
        var wins = runs.Count(run => run.Result == RunResult.Won);
        return $"{wins} of {runs.Count} ({100 * wins / runs.Count}%)";
    }

    private static string Lengths(IEnumerable<WaveRecord> waves)
    {
        var seconds = waves.Select(wave => wave.Seconds).Order().ToList();
        return seconds.Count == 0
            ? "none won"
            : $"{seconds.Count} won, median {seconds[seconds.Count / 2]:F0} s, eight in ten from {seconds[seconds.Count / 10]:F0} to {seconds[seconds.Count * 9 / 10]:F0} s";
    }
}
