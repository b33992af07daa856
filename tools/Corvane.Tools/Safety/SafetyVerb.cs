/*
 * Builds the "safety" command, whose subcommands run the campaigns and the helper processes beside
 * them. Campaign gives a subcommand its count and seed options and an action that enumerates the
 * faults its delegate yields. Each fault goes to standard error as it arrives, the summary to
 * standard output, and the exit code is 1 if there was any fault. WindowedKills reuses that shape
 * but needs the game's path as well, so it sets an action of its own.
 */
using System.CommandLine;

namespace Corvane.Tools;

/// <summary>Treats the game badly in three ways, and reports whatever it does not survive.</summary>
internal static class SafetyVerb
{
    public static Command Command() => new("safety", "Try to lose a save, or to break a screen.")
    {
        Campaign("kills", "Kill a process while it saves: as it is, with the disk full, and with the clock set back.", 200, KillCampaign.Run),
        Campaign("mutations", "Launch on save documents that were damaged at random.", 1000, MutationCampaign.Run),
        Campaign("input", "Send random pointer, key and gamepad events to every screen.", 200_000, InputCampaign.Run),
        SavingProcess.Command(),
        KillCampaign.SmallDiskCommand(),
        WindowedKills(),
    };

    /// <summary>The kills, on the real game in its window rather than on a headless one.</summary>
    private static Command WindowedKills()
    {
        var game = new Argument<string>("game") { Description = "The game's built Corvane.dll." };
        // The empty delegate is never run: the SetAction below replaces the action that Campaign
        // set, and what stays is the two options with their defaults.
        var command = Campaign("kills-window", "Kill the real game in its window at any moment, on a display of its own.", 100, (count, seed) => []);
        command.Add(game);
        command.SetAction(arguments =>
        {
            int faults = 0;
            // The option objects are local to Campaign, so they are looked up by name here; a
            // renamed option there must be renamed here too.
            foreach (string fault in KillCampaign.RunWindowed(arguments.GetRequiredValue(game), arguments.GetValue<int>("--count"), arguments.GetValue<int>("--seed")))
            {
                faults++;
                Console.Error.WriteLine(fault);
            }

            Console.WriteLine($"kills-window: {arguments.GetValue<int>("--count")} tried with seed {arguments.GetValue<int>("--seed")}, {faults} faults.");
            return faults == 0 ? 0 : 1;
        });
        return command;
    }

    /// <param name="run">Takes the count and the seed, and yields a line for each fault.</param>
    private static Command Campaign(string name, string description, int usualCount, Func<int, int, IEnumerable<string>> run)
    {
        // Used when the option is left out: a plain "safety kills" tries 200 with seed 1.
        var count = new Option<int>("--count") { Description = "How many.", DefaultValueFactory = _ => usualCount };
        var seed = new Option<int>("--seed") { Description = "Decides every random choice.", DefaultValueFactory = _ => 1 };
        var command = new Command(name, description) { count, seed };
        command.SetAction(arguments =>
        {
            int faults = 0;
            foreach (string fault in run(arguments.GetValue(count), arguments.GetValue(seed)))
            {
                faults++;
                Console.Error.WriteLine(fault);
            }

            Console.WriteLine($"{name}: {arguments.GetValue(count)} tried with seed {arguments.GetValue(seed)}, {faults} faults.");
            return faults == 0 ? 0 : 1;
        });
        return command;
    }
}
