using System.Collections.Concurrent;
using System.Text;
using System.Xml;

namespace Corvane.Engine;

/// <summary>
/// The files on disk, listed and parsed once for the whole process. A process that runs game after game, as the tests
/// do, has each file that it parsed before looked at again in the next game that asks for it, and read again if it
/// changed; the parsed nodes are never changed by their users, so games share them.
/// </summary>
[Kept]
internal static class ContentFolder
{
    private static readonly ConcurrentDictionary<string, Parsed> Documents = [];
    private static readonly Lazy<string> LazyRoot = new(FindRoot);
    private static readonly Lazy<HashSet<string>> LazyFiles = new(ListFiles);

    /// <summary>Drawings read and parsed ahead, by file. Each is taken once, by the sprite made of the file.</summary>
    private static readonly ConcurrentDictionary<string, AheadDrawing> Drawings = [];

    private static readonly ConcurrentDictionary<string, byte> DrawingsAhead = [];

    /// <summary>Counts the games of this process, so that a file is looked at once a game at most.</summary>
    private static int game;

    public static IReadOnlySet<string> Files => LazyFiles.Value;

    /// <summary>Called as a game starts.</summary>
    public static void NewGame() => Interlocked.Increment(ref game);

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

    public static YamlNode Document(string file)
    {
        var parsed = Documents.GetOrAdd(file, Parsing);
        var now = Volatile.Read(ref game);
        if (parsed.Game != now)
        {
            if (parsed.Read is { } read && read != StampOf(file))
            {
                Documents[file] = parsed = Parsing(file);
            }

            parsed.Game = now;
        }

        return parsed.Node.Value;
    }

    /// <summary>The length and time of writing of a file, to tell whether what was read of it still holds.</summary>
    public static FileStamp StampOf(string file)
    {
        var info = new FileInfo(Path.Combine(LazyRoot.Value, file));
        return info.Exists ? new FileStamp(info.Length, info.LastWriteTimeUtc) : new FileStamp(-1, default);
    }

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

    private static Parsed Parsing(string file) => new(file);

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

    private sealed class Parsed
    {
        public Parsed(string file) => Node = new(() =>
        {
            // Taken before the text is read, so that a change while it is read is seen next time.
            Read = StampOf(file);
            return new YamlReader(file, ReadText(file)).Read();
        });

        public Lazy<YamlNode> Node { get; }

        /// <summary>How the file was when it was read; null until then.</summary>
        public FileStamp? Read { get; private set; }

        /// <summary>The last game that found the file as it was read, or that had it read.</summary>
        public int Game { get; set; } = Volatile.Read(ref game);
    }

    private sealed class AheadDrawing(string text)
    {
        /// <summary>Until the sprite takes the drawing; a later read goes to the file again.</summary>
        public string? Text { get; set; } = text;

        public Lazy<SvgDrawing> Drawing { get; } = new(() => new SvgDrawing(text));
    }
}

internal sealed record FileStamp(long Length, DateTime Written);
