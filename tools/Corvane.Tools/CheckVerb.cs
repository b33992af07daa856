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
        using var host = new HeadlessHost(CorvaneGame.Options);
        var check = ContentCheck.Run();
        foreach (var area in check.UnusedComponents.Where(_ => listsUnused).GroupBy(type => type.Namespace).OrderBy(area => area.Key))
        {
            Console.WriteLine($"Unused in {area.Key}: {string.Join(", ", area.Select(type => type.Name).Order())}");
        }

        // One line each, so that each can be read, counted and searched for alone.
        List<string> errors = [.. check.Errors, .. CodeTexts.Missing(), .. host.Errors.Select(error => error.ReplaceLineEndings(" "))];
        errors.ForEach(Console.Error.WriteLine);
        Console.WriteLine($"{Content.Files.Count()} content files, {errors.Count} errors.");
        return errors.Count == 0 ? 0 : 1;
    }
}
