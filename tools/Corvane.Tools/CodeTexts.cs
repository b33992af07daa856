using System.Text.RegularExpressions;

namespace Corvane.Tools;

/// <summary>Finds the text keys that are written out in the game's source, and that English lacks.</summary>
internal static partial class CodeTexts
{
    public static IEnumerable<string> Missing()
    {
        if (Repository(new DirectoryInfo(AppContext.BaseDirectory)) is not { } root)
        {
            return ["The game's source was not found, so the texts that it needs were not checked."];
        }

        return
            from file in Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            from line in File.ReadLines(file).Index()
            from use in KeyUse().Matches(line.Item).Concat(KeyArgument().Matches(line.Item))
            from key in use.Groups["key"].Captures
            where !Texts.Has(key.Value)
            select $"{Path.GetRelativePath(root, file)}:{line.Index + 1}: English has no text '{key.Value}'.";
    }

    private static string? Repository(DirectoryInfo? folder) =>
        folder is null || File.Exists(Path.Combine(folder.FullName, "Corvane.slnx")) ? folder?.FullName : Repository(folder.Parent);

    /// <summary>A literal, or a choice of two, given to <c>Texts.Get</c> or assigned to a label's key.</summary>
    [GeneratedRegex("""(?:\bTexts\.Get\(|\.Key = )(?:[^"?;()]+ \? "(?<key>[^"]+)" : )?"(?<key>[^"]+)"[);]""")]
    private static partial Regex KeyUse();

    /// <summary>The same, given to one of the methods that look up their first or their second argument.</summary>
    [GeneratedRegex("""\b(?:(?:Shout|SetMessage|OverrideText)\(|(?:Say|SetButtonCustom)\([^,]+, )(?:[^"?;]+ \? "(?<key>[^"]+)" : )?"(?<key>[^"\\]+)"[,)]""")]
    private static partial Regex KeyArgument();
}
