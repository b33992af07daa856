using System.Collections.Concurrent;

namespace Corvane.Engine;

/// <summary>The files on disk, listed and parsed once for the whole process.</summary>
[Kept]
internal static class ContentFolder
{
    private static readonly ConcurrentDictionary<string, Lazy<YamlNode>> Documents = [];
    private static readonly Lazy<string> LazyRoot = new(FindRoot);
    private static readonly Lazy<HashSet<string>> LazyFiles = new(ListFiles);

    public static IReadOnlySet<string> Files => LazyFiles.Value;

    public static string ReadText(string file) => File.ReadAllText(Path.Combine(LazyRoot.Value, file));

    public static YamlNode Document(string file) =>
        Documents.GetOrAdd(file, static name => new Lazy<YamlNode>(() => new YamlReader(name, ReadText(name)).Read())).Value;

    /// <summary>Uses the idle cores to parse files before they are asked for. A broken file reports itself again when it is needed.</summary>
    public static void ParseAhead(IEnumerable<string> files)
    {
        foreach (string file in files.Where(file => file.EndsWith(".yaml", StringComparison.Ordinal) && !Documents.ContainsKey(file)))
        {
            Task.Run(() => Document(file));
        }
    }

    /// <summary>Beside a published executable, or at the top of the checkout that a build lies in.</summary>
    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content");
            if (File.Exists(Path.Combine(content, "palette.yaml")))
            {
                return content;
            }
        }

        throw new ContentException($"There is no content folder in or above {AppContext.BaseDirectory}.");
    }

    private static HashSet<string> ListFiles() =>
    [
        .. Directory.EnumerateFiles(LazyRoot.Value, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(LazyRoot.Value, path).Replace('\\', '/')),
    ];
}
