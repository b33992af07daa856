/*
 * Plays whole game runs with a bot and turns what went wrong in them into a process exit code. The
 * command's options become one plan per seed, and the plans are played one after another, each in
 * a host of its own that is disposed before the next begins. Duel runs share one service, so a run
 * that is won and uploaded can be met by the runs after it, and their order matters. Each run
 * prints its lines as soon as it is over, and a report on them all follows at the end.
 */
using System.CommandLine;
using System.Diagnostics;
using Corvane.DuelService;

namespace Corvane.Tools;

/// <summary>Has the bot play whole runs with no window. But for the speeds, the same seeds always print the same.</summary>
internal static class PlayVerb
{
    public static Command Command()
    {
        var runs = new Option<int>("--runs") { Description = "How many runs to play.", HelpName = "N", DefaultValueFactory = _ => 1 };
        var seed = new Option<int>("--seed") { Description = "The first run's seed; each further run takes the next.", HelpName = "S", DefaultValueFactory = _ => 1 };
        var listed = new Option<int[]>("--seeds") { Description = "Play these seeds alone instead, such as the runs that fielded a hero who was changed.", HelpName = "S", AllowMultipleArgumentsPerToken = true };
        var difficulty = new Option<DifficultyOptions>("--difficulty") { DefaultValueFactory = _ => DifficultyOptions.Normal };
        var mode = new Option<string>("--mode") { DefaultValueFactory = _ => GameModeKeys.Campaign }.AcceptOnlyFromAmong(GameModeKeys.Campaign, GameModeKeys.QVQV, GameModeKeys.Duel);
        var duel = new Option<bool>("--duel") { Description = "Play duel runs against one service that the game starts in itself; each won run is uploaded for the later ones to meet." };
        var modifiers = new Option<DifficultyModifierOptions[]>("--modifier") { Description = "Switch this on; may be given more than once." };
        var zone = new Option<ZoneId>("--zone") { Description = "Where the runs go; the zones before it count as beaten.", DefaultValueFactory = _ => ZoneId.Forest };
        var loops = new Option<int>("--loops") { Description = "How often a run that beats the last zone loops on into the next.", HelpName = "N", DefaultValueFactory = _ => 0 };
        var season = new Option<EventOptions>("--season") { Description = "The seasonal event that the game runs with.", DefaultValueFactory = _ => EventOptions.None };
        var earned = new Option<bool>("--earned-heroes") { Description = "Open the heroes that achievements open in the zone, as for a player who has earned them." };
        var command = new Command("play", "Let a bot play whole runs; fail on any logged error or stall.") { runs, seed, listed, difficulty, mode, modifiers, zone, loops, season, duel, earned };
        // Seeds listed by hand replace the range entirely; otherwise the range counts up from the
        // first seed, so --seed 5 --runs 3 plays 5, 6 and 7, and a count of zero or less still
        // plays one run. The duel switch overrides the mode, and either way of asking for a duel
        // makes Run attach the service.
        command.SetAction(arguments => Run(
            (arguments.GetValue(listed) is { Length: > 0 } seeds ? seeds : Enumerable.Range(arguments.GetValue(seed), Math.Max(1, arguments.GetValue(runs)))).Select(each => new RunPlan(
                each, arguments.GetValue(difficulty), arguments.GetValue(duel) ? GameModeKeys.Duel : arguments.GetValue(mode)!,
                arguments.GetValue(modifiers) ?? [], arguments.GetValue(zone), arguments.GetValue(loops), arguments.GetValue(season))
            { HasEarnedHeroes = arguments.GetValue(earned) }),
            arguments.GetValue(duel) || arguments.GetValue(mode) == GameModeKeys.Duel));
        return command;
    }

    private static int Run(IEnumerable<RunPlan> plans, bool isDuel)
    {
        // One service for all the runs, as for players who share one.
        string serviceFolder = Path.Combine(Path.GetTempPath(), $"corvane-play-duels-{Environment.ProcessId}");
        using var service = new InGameDuelService(serviceFolder);
        // The list is built at once because Select is lazy: without it no run would have been
        // played when the folder below is deleted, and each later pass over the runs would play
        // them again.
        var runs = plans.Select(plan => Play(isDuel ? plan with { Prepare = () => DuelServerComs.EmbeddedService = service.Start } : plan)).ToList();
        if (Directory.Exists(serviceFolder))
        {
            // Stopped by hand, since the using declaration would stop it only after the folder is
            // gone. That declaration still disposes it a second time on return.
            service.Dispose();
            Directory.Delete(serviceFolder, recursive: true);
        }

        Console.WriteLine();
        PlayReport.Write(runs);
        // A lost run is no failure in itself; stalls, logged errors and failed uploads are, as
        // they all end up in the run's errors.
        return runs.Exists(run => run.Errors.Count > 0) ? 1 : 0;
    }

    private static RunRecord Play(RunPlan plan)
    {
        // Started before the launch and read after any upload, so the speed counts both, while the
        // game time is the bot's alone: 20 game minutes in 30 real seconds print as 40x.
        var watch = Stopwatch.StartNew();
        using var host = plan.Launch();
        var run = new Bot(host, plan).Play();
        if (plan.Mode == GameModeKeys.Duel && run.Result == RunResult.Won)
        {
            Upload(host, plan, run);
        }

        var party = string.Join(", ", run.Party.Select(hero => $"{hero.Id} {hero.Level}"));
        var speed = run.GameTime / watch.Elapsed;
        Console.WriteLine($"seed {run.Seed,4}  {run.Result,-7}  layer {run.Layer,2}  {run.GameTime.TotalMinutes,4:F1} min  {party,-52}{speed,4:F0}x real time");
        Console.WriteLine($"           fights {string.Join(" ", run.Fights)}{(run.BossScene is { } boss ? $" in {boss}, {run.Fights.FindLast(fight => fight.IsBoss).Seconds:F0} s" : "")}");
        if (run.Deeds.Count > 0)
        {
            Console.WriteLine($"           fielded {string.Join(", ", run.Deeds.Select(deed => deed.Id).Distinct().Order())}");
        }

        if (run.Loops.Count > 0)
        {
            Console.WriteLine($"           looped into {string.Join(", ", run.Loops)}");
        }
        run.Errors.ForEach(Console.Error.WriteLine);
        return run;
    }

    /// <summary>
    /// Starts the game once more, as a player would next time: its login uploads the won run, which later runs may meet.
    /// A transfer that the busy machine let run past the game's time limit leaves the run for the next start, as it
    /// would for a player, so the game is started again, a few times at the most.
    /// </summary>
    private static void Upload(HeadlessHost host, RunPlan plan, RunRecord run)
    {
        const int Starts = 3;

        // Far more than the few transfers of a first connection can take, each within the game's own limit: reached
        // only when the connection hangs.
        var hang = TimeSpan.FromSeconds(10 * DuelTransfer.TimeLimit);
        // The bot has already copied the errors logged so far into the run, so only those past
        // this count are added at the end.
        int logged = host.Errors.Count();
        for (var start = 1; ; start++)
        {
            host.Relaunch();
            plan.Prepare?.Invoke();
            Scenes.Load(0);
            // Measured on the real clock, because the service answers in real time however fast
            // the frames run.
            var until = DateTime.UtcNow + hang;
            while (!DuelServerComs.FirstConnectionEnded)
            {
                if (DateTime.UtcNow > until)
                {
                    run.Errors.Add($"The first connection to the duel service did not end within {hang.TotalSeconds} s.");
                    break;
                }

                host.RunFrames(5);
                Thread.Sleep(1);
            }

            // An empty list means that the run has been handed over. Past the deadline the error
            // is already recorded, and another start would only wait as long again.
            if (DuelDatabase.GetPlayerRuns().Count == 0 || DateTime.UtcNow > until)
            {
                break;
            }

            if (start == Starts)
            {
                var warned = host.Logged.FindLast(entry => entry.Level == LogLevel.Warning).Message;
                run.Errors.Add($"The won duel run was not uploaded in {Starts} starts: {warned}");
                break;
            }
        }

        run.Errors.AddRange(host.Errors.Skip(logged).Distinct());
    }
}
