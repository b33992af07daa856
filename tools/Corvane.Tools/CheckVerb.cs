using System.CommandLine;

namespace Corvane.Tools;

/// <summary>Loads all content and reports what is wrong with it.</summary>
internal static class CheckVerb
{
    public static Command Command()
    {
        var quiet = new Option<bool>("--quiet", "-q") { Description = "Leave out the list of unused components." };
        var command = new Command("check", "Load all content; report errors, missing texts and unused components.") { quiet };
        command.SetAction(arguments => Run(listsUnused: !arguments.GetValue(quiet)));
        return command;
    }

    private static int Run(bool listsUnused)
    {
        var host = new HeadlessHost(CorvaneGame.Options);
        var check = ContentCheck.Run();
        foreach (var area in check.UnusedComponents.Where(_ => listsUnused).GroupBy(type => type.Namespace).OrderBy(area => area.Key))
        {
            Console.WriteLine($"Unused in {area.Key}: {string.Join(", ", area.Select(type => type.Name).Order())}");
        }

        // One line each, so that each can be read, counted and searched for alone.
        List<string> errors = [.. check.Errors, .. CodeTexts.Missing(), .. host.Errors.Select(error => error.ReplaceLineEndings(" "))];
        host.Dispose();
        errors.AddRange(CheckTheFit());
        errors.ForEach(Console.Error.WriteLine);
        Console.WriteLine($"{Content.Files.Count()} content files, {errors.Count} errors.");
        return errors.Count == 0 ? 0 : 1;
    }

    /// <summary>In a game of its own, since laying the scenes out starts the game up and plays in it.</summary>
    private static List<string> CheckTheFit()
    {
        using var host = new HeadlessHost(CorvaneGame.Options);
        Scenes.Load(0);
        host.RunUntil(() => Scenes.Current == SceneNames.Menu, 60);
        var fit = TextFit.Check(host);
        Console.WriteLine($"{fit.Measured} of the {fit.Named} texts that scenes name were laid out in every language.");
        return fit.Errors;
    }
}
