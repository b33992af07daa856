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

        var files = Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToList();
        var constants = files.ToDictionary(file => file, file => Constants(File.ReadAllText(file)));
        return
            from file in files
            from line in File.ReadLines(file).Index()
            from key in Keys(line.Item, file, files, constants)
            where !Texts.Has(key)
            select $"{Path.GetRelativePath(root, file)}:{line.Index + 1}: English has no text '{key}'.";
    }

    /// <summary>The keys that one line names: written out, or held in a string constant of its own file or of the type it names.</summary>
    private static IEnumerable<string> Keys(string line, string file, List<string> files, Dictionary<string, Dictionary<string, string>> constants)
    {
        foreach (var use in KeyUse().Matches(line).Concat(KeyArgument().Matches(line)))
        {
            foreach (Capture key in use.Groups["key"].Captures)
            {
                yield return key.Value;
            }
        }

        foreach (Match use in ConstantUse().Matches(line))
        {
            var owner = use.Groups["type"].Value;
            var holders = owner == "" ? [file] : files.Where(each => Path.GetFileName(each).Split('.')[0] == owner);
            foreach (var holder in holders)
            {
                if (constants[holder].TryGetValue(use.Groups["name"].Value, out var key))
                {
                    yield return key;
                }
            }
        }
    }

    private static Dictionary<string, string> Constants(string source)
    {
        Dictionary<string, string> found = [];
        foreach (Match constant in ConstantDeclaration().Matches(source))
        {
            found.TryAdd(constant.Groups["name"].Value, constant.Groups["value"].Value);
        }

        return found;
    }

    private static string? Repository(DirectoryInfo? folder) =>
        folder is null || File.Exists(Path.Combine(folder.FullName, "Corvane.slnx")) ? folder?.FullName : Repository(folder.Parent);

    /// <summary>A literal, or a choice of two, given to <c>Texts.Get</c> or <c>Texts.Format</c>, or assigned to a label's key.</summary>
    [GeneratedRegex("""(?:\bTexts\.(?:Get|Format)\(|\.Key = )(?:[^"?;()]+ \? "(?<key>[^"]+)" : )?"(?<key>[^"]+)"[),;]""")]
    private static partial Regex KeyUse();

    /// <summary>The same, given to one of the methods that look up their first or their second argument.</summary>
    [GeneratedRegex("""\b(?:(?:Shout|SetMessage|OverrideText)\(|(?:Say|SetButtonCustom)\([^,]+, )(?:[^"?;]+ \? "(?<key>[^"]+)" : )?"(?<key>[^"\\]+)"[,)]""")]
    private static partial Regex KeyArgument();

    /// <summary>A constant, alone or after its type's name, given to <c>Texts.Get</c> or <c>Texts.Format</c>.</summary>
    [GeneratedRegex("""\bTexts\.(?:Get|Format)\((?:(?<type>[A-Z]\w*)\.)?(?<name>[A-Z]\w*)[),]""")]
    private static partial Regex ConstantUse();

    [GeneratedRegex("""\bconst string (?<name>\w+) = "(?<value>[^"\\]*)";""")]
    private static partial Regex ConstantDeclaration();
}
