using System.Reflection;

namespace Corvane.Engine;

/// <summary>Loads templates and assets by path, each once a game. <c>content/README.md</c> describes the format.</summary>
public static class Content
{
    private static readonly Dictionary<string, string> AddedFiles = [];
    private static readonly Dictionary<string, ObjectDraft> Templates = [];
    private static readonly Dictionary<string, Asset> Definitions = [];

    /// <summary>
    /// Assets with a format of their own never change, so games share them, each with how its file was when it was read
    /// and the last game that found the file so.
    /// </summary>
    [Kept]
    private static readonly Dictionary<string, (Asset Asset, FileStamp Read, int Game)> FileAssets = [];

    /// <summary>Templates laid over their bases by earlier games, with the files each was made of as they were read.</summary>
    [Kept]
    private static readonly Dictionary<string, (ObjectDraft Draft, List<(string File, YamlNode Document)> Read)> LaidOut = [];

    /// <summary>The files that this game added or replaced, parsed when first asked for.</summary>
    private static readonly Dictionary<string, (string Text, YamlNode Node)> AddedDocuments = [];

    /// <summary>Counts the games of this process, as the shared assets are looked at once a game.</summary>
    [Kept]
    private static int game;

    /// <summary>
    /// Held by whoever is loading. Loading is meant for the main thread; only a load begun with <see cref="LoadAhead"/>
    /// runs beside it, and everybody else waits until that is done.
    /// </summary>
    private static readonly Lock Gate = new();

    /// <summary>On a thread that loads ahead, until the template that it loads has its objects.</summary>
    [ThreadStatic]
    private static bool isAheadOfClone;

    /// <summary>Templates that fields hold as <see cref="Deferred{T}"/> and that nobody has asked for yet, oldest first.</summary>
    private static readonly Queue<IDeferred> Unbuilt = [];

    /// <summary>Asked for at every load, and slow to find.</summary>
    [Kept]
    private static readonly Dictionary<Type, AssetFileAttribute?> Formats = [];

    /// <summary>The files on disk, sorted once for the process: the lists of files are asked for thousands of times a game.</summary>
    [Kept]
    private static IReadOnlyList<string>? folderFiles;

    /// <summary>The same with the files that this game added; forgotten when it adds another.</summary>
    private static IReadOnlyList<string>? files;

    /// <summary>Every file's path inside the content folder, sorted.</summary>
    public static IEnumerable<string> Files
    {
        get
        {
            lock (Gate)
            {
                folderFiles ??= ContentFolder.Files.Order(StringComparer.Ordinal).ToList().AsReadOnly();
                return AddedFiles.Count == 0 ? folderFiles
                    : files ??= ContentFolder.Files.Union(AddedFiles.Keys).Order(StringComparer.Ordinal).ToList().AsReadOnly();
            }
        }
    }

    /// <summary>
    /// Set by a host before it loads anything, to have the templates that fields hold as <see cref="Deferred{T}"/>
    /// built later: when first asked for, or by <see cref="BuildDeferred"/>. Otherwise, as for a content check and
    /// tests, each is built at once, so that a mistake in it is reported with the rest.
    /// </summary>
    public static bool DefersTemplates { get; set; }

    /// <summary>Told of every component, definition and record that is filled in, with what it was filled from.</summary>
    internal static Action<object, Value>? Watcher { get; set; }

    /// <summary>Told of every name that must be one that a list knows, and of where it was written.</summary>
    internal static Action<Type, string, Origin>? NameWatcher { get; set; }

    /// <summary>
    /// Set while content is being checked: a mistake is handed to it and loading goes on with the rest, so that one run
    /// finds every mistake. Otherwise the first one is thrown.
    /// </summary>
    internal static Action<ContentException>? Recovery { get; set; }

    /// <summary>Does one part of the loading. While checking, a mistake in it is reported and false returned.</summary>
    internal static bool Survive(Origin origin, Action part) => Survive(origin, part, static part => part());

    /// <summary>
    /// The same, for the parts that loading does thousands of times: the state goes to a static action, so that no
    /// closure is made for each of them.
    /// </summary>
    internal static bool Survive<TState>(Origin origin, TState state, Action<TState> part)
    {
        if (Recovery is null)
        {
            part(state);
            return true;
        }

        try
        {
            part(state);
            return true;
        }
        catch (ContentException exception)
        {
            Recovery(exception.Origin is null ? new ContentException(exception.Problem, origin) : exception);
            return false;
        }
    }

    public static bool Has(string file)
    {
        lock (Gate)
        {
            return AddedFiles.ContainsKey(file) || ContentFolder.Files.Contains(file);
        }
    }

    /// <summary>
    /// The YAML files that a path such as <c>heroes/*/hero</c> names, without their extension and in order of their paths.
    /// A <c>*</c> stands for any one folder. Empty when the path has no <c>*</c> or its start is not a folder here.
    /// </summary>
    public static List<string> Matching(string pattern)
    {
        var names = pattern.Split('/');
        var at = Array.IndexOf(names, "*");
        if (at < 0 || at == names.Length - 1)
        {
            return [];
        }

        var folder = at == 0 ? "" : string.Join('/', names[..at]) + "/";
        return
        [
            .. Files.Where(file => file.StartsWith(folder, StringComparison.Ordinal) && file.EndsWith(".yaml", StringComparison.Ordinal))
                .Select(file => file[..^".yaml".Length])
                .Where(path => path.Split('/') is var parts && parts.Length == names.Length
                    && parts.Zip(names).All(pair => pair.Second == "*" || pair.First == pair.Second)),
        ];
    }

    /// <summary>A template, one of its components, or an asset. The path has no extension.</summary>
    /// <exception cref="ContentException">It is missing or wrong.</exception>
    public static T Load<T>(string path) where T : class => (T)Load(path, typeof(T), null);

    /// <summary>
    /// Loads a template on a thread of its own, for a host that has other work to do before it needs it. Until that
    /// is done any other load waits for it; a mistake in it is reported by the load that asks for the template next.
    /// </summary>
    public static void LoadAhead<T>(string path) where T : class => LoadAhead<T>(() => path);

    /// <param name="path">Worked out on that thread as well, where finding it takes loading of its own; null loads nothing.</param>
    public static void LoadAhead<T>(Func<string?> path) where T : class
    {
        var begun = new ManualResetEventSlim();
        Task.Factory.StartNew(
            () =>
            {
                lock (Gate)
                {
                    begun.Set();
                    isAheadOfClone = true;
                    try
                    {
                        if (path() is { } found)
                        {
                            Load<T>(found);
                        }
                    }
                    catch (ContentException)
                    {
                        // Left for the main thread to meet again, where it is reported.
                    }
                    finally
                    {
                        isAheadOfClone = false;
                    }
                }
            },
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default);

        // Whatever the caller loads next comes after this.
        begun.Wait();
        begun.Dispose();
    }

    /// <summary>
    /// Builds the templates left for later on a thread of its own, one at a time, so that a load on another thread
    /// waits for one of them at most. One that fails is logged as an error, and whoever asks for it meets the same
    /// mistake. Templates that these refer to for later are built too.
    /// </summary>
    public static Task BuildDeferred() => Task.Factory.StartNew(
        static () =>
        {
            while (NextUnbuilt() is { } next)
            {
                try
                {
                    next.Build();
                }
                catch (ContentException problem)
                {
                    Log.Error(problem.Message);
                }
            }
        },
        CancellationToken.None,
        TaskCreationOptions.LongRunning,
        TaskScheduler.Default);

    internal static void Defer(IDeferred deferred)
    {
        lock (Gate)
        {
            Unbuilt.Enqueue(deferred);
        }
    }

    internal static T Build<T>(Deferred<T> deferred) where T : class
    {
        lock (Gate)
        {
            if (!deferred.IsBuilt)
            {
                deferred.Keep((T)LoadNow(deferred.Path, typeof(T), deferred.WrittenAt));
            }

            return deferred.Value;
        }
    }

    private static IDeferred? NextUnbuilt()
    {
        lock (Gate)
        {
            while (Unbuilt.TryDequeue(out var next))
            {
                if (!next.IsBuilt)
                {
                    return next;
                }
            }

            return null;
        }
    }

    public static string ReadText(string file)
    {
        lock (Gate)
        {
            return AddedFiles.GetValueOrDefault(file) ?? ContentFolder.ReadText(file);
        }
    }

    /// <summary>Adds or replaces a file for this game only.</summary>
    public static void Add(string file, string text)
    {
        lock (Gate)
        {
            if (AddedFiles.TryAdd(file, text))
            {
                files = null;
            }
            else
            {
                AddedFiles[file] = text;
            }
        }
    }

    /// <summary>True for a YAML file that describes an object, and is not only there to be extended.</summary>
    public static bool IsTemplate(string file) => Kind(file) == FileKind.Template;

    /// <summary>The file of a template that content has built, or null for an object that no file describes as a whole.</summary>
    public static string? FileOf(SceneObject template)
    {
        lock (Gate)
        {
            return Templates.FirstOrDefault(pair => pair.Value.Built == template).Key;
        }
    }

    /// <summary>The files that a template's file extends, and that those extend in turn: what its root is laid over.</summary>
    public static List<string> Bases(string file)
    {
        List<string> found = [];
        Gather(file);
        return found;

        void Gather(string of)
        {
            foreach (var written in Root(of)["extends"]?.Items ?? [])
            {
                if (Locate(written.Text, ".yaml", written.Origin) is { } based && !found.Contains(based))
                {
                    found.Add(based);
                    Gather(based);
                }
            }
        }
    }

    internal static FileKind Kind(string file)
    {
        lock (Gate)
        {
            return KindOf(file);
        }
    }

    private static FileKind KindOf(string file)
    {
        if (!file.EndsWith(".yaml", StringComparison.Ordinal))
        {
            return FileKind.Other;
        }

        if (Texts.LanguageOf(file) is not null)
        {
            return FileKind.Texts;
        }

        var root = Root(file);
        return root.Tag is not null ? FileKind.Definition
            : root["definitions"] is not null ? FileKind.Definitions
            : root["abstract"]?.Text == "true" ? FileKind.Abstract
            : FileKind.Template;
    }

    internal static YamlNode Document(string file)
    {
        lock (Gate)
        {
            if (!AddedFiles.TryGetValue(file, out var text))
            {
                return ContentFolder.Document(file);
            }

            if (!AddedDocuments.TryGetValue(file, out var parsed) || !ReferenceEquals(parsed.Text, text))
            {
                AddedDocuments[file] = parsed = (text, new YamlReader(file, text).Read());
            }

            return parsed.Node;
        }
    }

    internal static Value Root(string file) => new(Document(file), new Scope(null));

    /// <summary>The file that a path means: beside the one it was written in, or else from the top of the folder.</summary>
    internal static string? Locate(string path, string extension, Origin? writtenAt)
    {
        List<string> beside = [.. writtenAt?.Folder.Split('/', StringSplitOptions.RemoveEmptyEntries) ?? []];
        foreach (var name in path.Split('/'))
        {
            if (name == ".." && beside.Count > 0)
            {
                beside.RemoveAt(beside.Count - 1);
            }
            else if (name != ".")
            {
                beside.Add(name);
            }
        }

        return Array.Find([string.Join('/', beside) + extension, path + extension], Has);
    }

    internal static object Load(string path, Type type, Origin? writtenAt)
    {
        lock (Gate)
        {
            return LoadNow(path, type, writtenAt);
        }
    }

    private static object LoadNow(string path, Type type, Origin? writtenAt)
    {
        var loaded = FormatOf(type) is { } format ? FindFileAsset(path, type, format.Extension, writtenAt)
            : type.IsAssignableTo(typeof(Asset)) ? FindDefinition(path, writtenAt)
            : FindInTemplate(path, writtenAt) is { } found ? References.As(type, (found as ObjectDraft)?.Built ?? (ISceneNode)found)
            : (object?)null;
        return type.IsInstanceOfType(loaded) ? loaded : throw new ContentException($"There is no {type.Name} '{path}'.", writtenAt);
    }

    private static AssetFileAttribute? FormatOf(Type type)
    {
        if (!Formats.TryGetValue(type, out var format))
        {
            format = Formats[type] = type.GetCustomAttribute<AssetFileAttribute>();
        }

        return format;
    }

    /// <summary>The draft or component at "file" or "file:path/inside".</summary>
    internal static object? FindInTemplate(string path, Origin? writtenAt)
    {
        lock (Gate)
        {
            return FindInTemplateNow(path, writtenAt);
        }
    }

    private static object? FindInTemplateNow(string path, Origin? writtenAt)
    {
        var parts = path.Split(':', 2);
        if (Locate(parts[0], ".yaml", writtenAt) is not { } file)
        {
            return null;
        }

        if (!Templates.TryGetValue(file, out var draft))
        {
            if (Kind(file) is not (FileKind.Template or FileKind.Abstract))
            {
                return null;
            }

            draft = LayOut(file);
            TemplateBuilder.CreateObjects(draft);
            if (isAheadOfClone)
            {
                isAheadOfClone = false;
                WarmUp.ExpectCloning(draft.Built);
            }

            Complete(Templates, file, draft, () => TemplateBuilder.SetFields(draft));
        }

        return parts is [_, var inside] ? References.Within(draft, inside) : draft;
    }

    /// <summary>
    /// The template in a file laid over its bases. Laying out is the same in every game of a process, as the tests run
    /// them, while the files read the same and the game has added none; a draft is only read once laid out, and each
    /// game builds objects of its own from it. A content check lays out every file afresh, as it reports what it finds.
    /// </summary>
    private static ObjectDraft LayOut(string file)
    {
        var mayKeep = AddedFiles.Count == 0 && Recovery is null;
        if (mayKeep && LaidOut.TryGetValue(file, out var kept) && kept.Read.TrueForAll(each => ReferenceEquals(Document(each.File), each.Document)))
        {
            return kept.Draft;
        }

        var draft = Drafting.FromFile(file, out var read);
        if (mayKeep)
        {
            LaidOut[file] = (draft, read);
        }

        return draft;
    }

    /// <summary>The definition that is the whole of "file", or the one at "file:name" among its <c>definitions</c>.</summary>
    internal static Asset? FindDefinition(string path, Origin? writtenAt)
    {
        lock (Gate)
        {
            return FindDefinitionNow(path, writtenAt);
        }
    }

    private static Asset? FindDefinitionNow(string path, Origin? writtenAt)
    {
        var parts = path.Split(':', 2);
        if (Locate(parts[0], ".yaml", writtenAt) is not { } file)
        {
            return null;
        }

        var fullPath = Path.ChangeExtension(file, null) + path[parts[0].Length..];
        if (Definitions.TryGetValue(fullPath, out var definition))
        {
            return definition;
        }

        if ((parts is [_, var name] ? Root(file)["definitions"]?[name] : Root(file)) is not { Tag: not null } source)
        {
            return null;
        }

        definition = (Asset)Binder.Create(source, typeof(Asset));
        definition.AssetPath = fullPath;
        Complete(Definitions, fullPath, definition, () => new Binder(null).Define(definition, source));
        return definition;
    }

    private static Asset? FindFileAsset(string path, Type type, string extension, Origin? writtenAt)
    {
        var parts = path.Split('~', 2);
        if (Locate(parts[0], extension, writtenAt) is not { } file)
        {
            return null;
        }

        var suffix = path[parts[0].Length..];
        var key = file + suffix;
        if (AddedFiles.ContainsKey(file))
        {
            if (!Definitions.TryGetValue(key, out var added))
            {
                Definitions[key] = added = CreateFileAsset(file, suffix, type, extension);
            }

            return added;
        }

        if (FileAssets.TryGetValue(key, out var kept) && (kept.Game == game || kept.Read == ContentFolder.StampOf(file)))
        {
            FileAssets[key] = kept with { Game = game };
            return kept.Asset;
        }

        var read = ContentFolder.StampOf(file);
        var asset = CreateFileAsset(file, suffix, type, extension);
        FileAssets[key] = (asset, read, game);
        return asset;
    }

    private static Asset CreateFileAsset(string file, string suffix, Type type, string extension)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DoNotWrapExceptions;
        var asset = (Asset)Activator.CreateInstance(type, flags, null, [new AssetSource(file, ReadText(file), suffix.TrimStart('~'))], null)!;
        asset.AssetPath = file[..^extension.Length] + suffix;
        return asset;
    }

    /// <summary>Called as a game starts: what earlier games read from disk is looked at again before it is used.</summary>
    internal static void NewGame()
    {
        lock (Gate)
        {
            game++;
        }

        ContentFolder.NewGame();
    }

    /// <summary>Listed before it is filled in, so that files may refer to each other; a failure takes it out again.</summary>
    private static void Complete<T>(Dictionary<string, T> loaded, string key, T unfinished, Action fill)
    {
        loaded[key] = unfinished;
        try
        {
            fill();
        }
        catch
        {
            loaded.Remove(key);
            throw;
        }
    }
}

internal enum FileKind
{
    Other,
    Texts,
    Definition,
    Definitions,
    Abstract,
    Template,
}
