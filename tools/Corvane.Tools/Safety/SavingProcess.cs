using System.CommandLine;

namespace Corvane.Tools;

/// <summary>
/// The victim of the <see cref="KillCampaign"/>. It says what it found at launch and how many unfinished files the
/// start left, and then saves without end, each time with the next number in the purse, in the token pool and in the
/// smith's progress, now and then changing scenes, while the stand-in cloud commits behind it.
/// </summary>
internal static class SavingProcess
{
    public const string Name = "keep-saving";
    public const string Found = "found";
    public const string Leftovers = "leftovers";
    public const string Saving = "saving";
    public const string Saved = "saved";

    private const int SavesPerScene = 7;

    public static Command Command()
    {
        var folder = new Argument<string>("folder");
        var hours = new Argument<int>("hours") { Description = "How far the clock is set forward." };
        var command = new Command(Name) { folder, hours };
        command.Hidden = true;
        command.SetAction(arguments => Run(arguments.GetRequiredValue(folder), arguments.GetValue(hours)));
        return command;
    }

    private static int Run(string folder, int hours)
    {
        using var host = new HeadlessHost(CorvaneGame.Options with { DataFolder = folder });
        host.Clock.Now = host.Clock.Now.AddHours(hours);
        if (!host.ReachMenu())
        {
            return 1;
        }

        var (shop, bag, synergy) = (ShopData.Instance, BagData.Instance, SynergyManager.Instance.synergies[0]);
        int number = RunStateManager.RunReset ? 0 : shop.Gold;
        bool isWhole = number == 0 || (bag.SmithProgress == number && shop.GetTokens().Sum(stack => stack.Count) == number);
        bool areFilesSound = !host.TakeErrors().Exists(error => error.StartsWith("Could not read", StringComparison.Ordinal));
        Console.WriteLine($"{Found} {(isWhole && areFilesSound ? number : -1)}");
        Console.WriteLine($"{Leftovers} {Directory.EnumerateFiles(folder, "*.unfinished", SearchOption.AllDirectories).Count()}");
        if (number == 0)
        {
            Staging.NewRun();
            RunStateManager.RunReset = false;
        }

        // Its parent may be the one to go first.
        for (int left = 5000; left > 0; left--)
        {
            shop.Gold = bag.SmithProgress = ++number;
            shop.AddTokens((synergy, 1));
            Console.WriteLine($"{Saving} {number}");
            BrumelSaveManager.Instance.SaveAll();
            if (host.TakeErrors().Count == 0)
            {
                Console.WriteLine($"{Saved} {number}");
            }

            if (left % SavesPerScene == 0)
            {
                Scenes.Load(left % (2 * SavesPerScene) == 0 ? SceneNames.Shop : SceneNames.Menu);
            }

            host.RunFrames();
        }

        return 0;
    }
}
