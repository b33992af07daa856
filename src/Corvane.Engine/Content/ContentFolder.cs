using System.Collections.Concurrent;
using System.Text;
using System.Xml;

namespace Corvane.Engine;

/// <summary>The files on disk, listed and parsed once for the whole process.</summary>
[Kept]
internal static class ContentFolder
{
    private static readonly ConcurrentDictionary<string, Lazy<YamlNode>> Documents = [];
    private static readonly Lazy<string> LazyRoot = new(FindRoot);
    private static readonly Lazy<HashSet<string>> LazyFiles = new(ListFiles);

    /// <summary>Drawings read and parsed ahead, by file. Each is taken once, by the sprite made of the file.</summary>
    private static readonly ConcurrentDictionary<string, AheadDrawing> Drawings = [];

    private static readonly ConcurrentDictionary<string, byte> DrawingsAhead = [];

    public static IReadOnlySet<string> Files => LazyFiles.Value;

    public static string ReadText(string file) =>
        Drawings.TryGetValue(file, out var ahead) && ahead.Text is { } text ? text : ReadFile(file);

    /// <summary>
    /// The drawing parsed ahead from this text, if the text is the one read ahead from the file: a file added to the
    /// game in its place is parsed by its sprite. A broken drawing throws here, as it would have when parsed now.
    /// </summary>
    public static SvgDrawing? TakeDrawing(string file, string text)
    {
        if (!Drawings.TryGetValue(file, out var ahead) || !ReferenceEquals(ahead.Text, text))
        {
            return null;
        }

        ahead.Text = null;
        return ahead.Drawing.Value;
    }

    public static YamlNode Document(string file) => Documents.GetOrAdd(file, Parsing).Value;

    /// <summary>
    /// Uses the idle cores to parse files before they are asked for. A broken file reports itself again when it is
    /// needed. Each file is handed out once, however often this is asked.
    /// </summary>
    public static void ParseAhead(IEnumerable<string> files)
    {
        foreach (string file in files)
        {
            if (file.EndsWith(".yaml", StringComparison.Ordinal) && !Documents.ContainsKey(file) && Documents.TryAdd(file, Parsing(file)))
            {
                Task.Run(() => Document(file));
            }
            else if (file.EndsWith(".svg", StringComparison.Ordinal) && DrawingsAhead.TryAdd(file, 0))
            {
                Task.Run(() => DrawAhead(file));
            }
        }
    }

    /// <summary>Reads and parses a drawing now, for its sprite to take.</summary>
    public static void DrawAhead(string file)
    {
        var ahead = new AheadDrawing(ReadFile(file));
        Drawings[file] = ahead;
        try
        {
            _ = ahead.Drawing.Value;
        }
        catch (XmlException)
        {
            // Kept, and thrown again to the sprite that asks for it.
        }
    }

    /// <summary>
    /// As <see cref="File.ReadAllText(string)"/> reads it, but from the file's bytes in one go: reading thousands of
    /// small files through a reader each makes the buffers of those readers the biggest garbage of loading.
    /// </summary>
    internal static string ReadAllText(string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        ReadOnlySpan<byte> text = bytes;
        if (text.StartsWith(Encoding.UTF8.Preamble))
        {
            return Encoding.UTF8.GetString(text[Encoding.UTF8.Preamble.Length..]);
        }

        // Marks of wider encodings are rare enough to leave to the reader that knows them all.
        return text.StartsWith((ReadOnlySpan<byte>)[0xFE, 0xFF]) || text.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xFE]) || text.StartsWith((ReadOnlySpan<byte>)[0, 0, 0xFE, 0xFF])
            ? File.ReadAllText(path)
            : Encoding.UTF8.GetString(text);
    }

    private static string ReadFile(string file) => ReadAllText(Path.Combine(LazyRoot.Value, file));

    private static Lazy<YamlNode> Parsing(string file) => new(() => new YamlReader(file, ReadText(file)).Read());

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

    private sealed class AheadDrawing(string text)
    {
        /// <summary>Until the sprite takes the drawing; a later read goes to the file again.</summary>
        public string? Text { get; set; } = text;

        public Lazy<SvgDrawing> Drawing { get; } = new(() => new SvgDrawing(text));
    }
}
