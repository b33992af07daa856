using System.CommandLine;

namespace Corvane.Tools;

/// <summary>Writes pictures to look the game over by, with no display.</summary>
internal static class ShotsVerb
{
    public static Command Command()
    {
        var folder = new Option<string>("--out") { Description = "The folder for the pictures.", HelpName = "DIR", Required = true };
        var command = new Command("shots", "Write contact sheets of all art as PNG files.") { folder };
        command.SetAction(arguments => Run(arguments.GetRequiredValue(folder)));
        return command;
    }

    private static int Run(string folder)
    {
        using var host = new HeadlessHost(CorvaneGame.Options);
        try
        {
            WriteContactSheets(folder);
        }
        catch (Exception problem) when (problem is ContentException or IOException or UnauthorizedAccessException)
        {
            Log.Error(problem.Message);
        }

        List<string> errors = [.. host.Errors];
        errors.ForEach(Console.Error.WriteLine);
        return errors.Count == 0 ? 0 : 1;
    }

    /// <summary>One series of sheets for each top folder of the content, with the heroes' shadows beside the heroes.</summary>
    private static void WriteContactSheets(string folder)
    {
        var paths = Content.Files
            .Where(file => Path.GetExtension(file) == ".svg")
            .Select(file => Path.ChangeExtension(file, null))
            .SelectMany<string, string>(path => path.Split('/') is ["heroes", _, "body"] ? [path, path + "~shadow"] : [path]);
        foreach (var area in paths.GroupBy(path => path.Split('/')[0]))
        {
            foreach (var (index, sprites) in area.Select(Content.Load<Sprite>).Chunk(ContactSheet.MostSprites).Index())
            {
                var file = Path.Combine(folder, $"art-{area.Key}-{index + 1}.png");
                using var sheet = ContactSheet.Of(sprites);
                sheet.Write(file);
                Console.WriteLine(file);
            }
        }
    }
}
