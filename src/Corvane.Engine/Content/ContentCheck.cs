using System.Reflection;

namespace Corvane.Engine;

/// <summary>
/// Loads every content file with the real loader and gathers all that is wrong, going on past each mistake. It needs
/// a game that has loaded nothing yet.
/// </summary>
public sealed class ContentCheck
{
    /// <summary>The one list of components that content may leave unused, each with the reason.</summary>
    public const string UnusedListFile = "unused.yaml";

    private readonly SortedSet<(Origin Origin, string Problem)> errors = new(Comparer<(Origin Origin, string Problem)>.Create(static (a, b) =>
        (string.CompareOrdinal(a.Origin.File, b.Origin.File), a.Origin.Line.CompareTo(b.Origin.Line), string.CompareOrdinal(a.Problem, b.Problem)) switch
        {
            (not 0 and var byFile, _, _) => byFile,
            (_, not 0 and var byLine, _) => byLine,
            var (_, _, byProblem) => byProblem,
        }));
    private readonly HashSet<string> filesWithErrors = new(StringComparer.Ordinal);
    private readonly List<(object Loaded, Origin Origin, Value? Source)> everything = [];
    private readonly List<(Type List, string Name, Origin Origin)> names = [];
    private Origin current;
    private Value? currentSource;

    private ContentCheck() { }

    /// <summary>One line each, by file and line.</summary>
    public IReadOnlyCollection<string> Errors => [.. errors.Select(error => $"{error.Origin}: {error.Problem}")];

    /// <summary>
    /// The component types that no content uses, those on the list of the unused included. Only assemblies that content
    /// draws on count, so that one of a test's is left alone. A component that code adds counts as used as long as
    /// what adds it is.
    /// </summary>
    public IEnumerable<Type> UnusedComponents
    {
        get
        {
            var used = everything.Select(entry => entry.Loaded.GetType()).ToHashSet();
            var drawnOn = used.Select(type => type.Assembly).ToHashSet();
            var added = ContentTypes.All.Where(type => type.IsDefined(typeof(AddedByAttribute))).ToList();
            while (added.Find(type => !used.Contains(type) && type.GetCustomAttributes<AddedByAttribute>().Any(mark => used.Contains(mark.Adder))) is { } next)
            {
                used.Add(next);
            }

            return ContentTypes.All
                .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(Component)) && drawnOn.Contains(type.Assembly) && !used.Contains(type))
                .OrderBy(type => type.Name, StringComparer.Ordinal);
        }
    }

    public static ContentCheck Run()
    {
        var check = new ContentCheck();
        Content.Watcher = (loaded, source) => check.everything.Add((loaded, source.Blame, source));
        Content.NameWatcher = (list, name, origin) => check.names.Add((list, name, origin));
        Content.Recovery = check.Report;
        try
        {
            var formats = ContentTypes.All.Where(type => type.IsDefined(typeof(AssetFileAttribute))).ToLookup(type => type.GetCustomAttribute<AssetFileAttribute>()!.Extension);
            foreach (var file in Content.Files)
            {
                check.Attempt(new Origin(file, 1), () => check.Load(file, formats[Path.GetExtension(file)]));
            }
        }
        finally
        {
            Content.Watcher = null;
            Content.NameWatcher = null;
            Content.Recovery = null;
        }

        foreach (var (loaded, origin, source) in check.everything)
        {
            check.currentSource = source;
            check.Attempt(origin, () => check.Inspect(loaded, source));
        }

        check.currentSource = null;
        check.CheckNames();
        check.CheckUnused();
        Texts.Check(check);
        return check;
    }

    /// <summary>Everything of a type that content filled in.</summary>
    public IEnumerable<T> Loaded<T>() => everything.Select(entry => entry.Loaded).OfType<T>();

    /// <summary>Reports a mistake at the place where the thing being checked was written.</summary>
    public void Error(string problem) => Error(problem, null);

    /// <summary>Reports a mistake where the value of one of the fields of the thing being checked was written.</summary>
    public void Error(string problem, string? field) => Report(new ContentException(problem, Where(field)));

    /// <summary>Reports a mistake where one key of a field that holds a mapping was written.</summary>
    public void Error(string problem, string field, string key) =>
        Report(new ContentException(problem, Find(currentSource, field) is { IsMap: true } map && map.Entries.Find(entry => entry.Key.Text == key) is { Key: { } written } ? written.Origin : Where(field)));

    /// <summary>Reports a mistake at a place that the check found for itself.</summary>
    public void ErrorAt(Origin origin, string problem) => Report(new ContentException(problem, origin));

    /// <summary>A key made from a field, such as "skillTitle_" and a written id, is reported where that field's value was written.</summary>
    public void NeedsText(string key) => NeedsText(key, FieldWithin(key));

    /// <param name="field">The field that the key is made from: a missing text is reported where its value was written.</param>
    public void NeedsText(string key, string? field)
    {
        if (!Texts.Has(key))
        {
            Error($"English has no text '{key}'.", field);
        }
    }

    /// <summary>Asks, once all content has loaded, whether a list knows a name that the thing being checked uses.</summary>
    public void NeedsName<TList>(string name, string? field = null) where TList : IKnownNames, new() => names.Add((typeof(TList), name, Where(field)));

    internal void Attempt(Origin origin, Action action)
    {
        current = origin;
        try
        {
            action();
        }
        catch (ContentException exception)
        {
            Report(exception.Origin is null ? new ContentException(exception.Problem, origin) : exception);
        }
    }

    private static IEnumerable<(string Text, Origin Origin)> Strings(Value value) =>
        value.Items.Where(item => item.IsText).Select(item => (item.Text, item.Blame));

    private void Report(ContentException exception)
    {
        var origin = exception.Origin ?? current;
        filesWithErrors.Add(origin.File);
        errors.Add((origin, exception.Problem.ReplaceLineEndings(" ")));
    }

    private static Value? Find(Value? source, string? field) =>
        field is not null && source?.IsMap == true && source.Value.Entries.Find(entry => entry.Key.Text.Equals(field, StringComparison.OrdinalIgnoreCase)) is { Key: not null } entry
            ? entry.Value
            : null;

    private Origin Where(string? field) => Find(currentSource, field)?.Blame ?? current;

    /// <summary>The field of the thing being checked whose written text is the longest part of a key.</summary>
    private string? FieldWithin(string key) => currentSource?.IsMap != true ? null : currentSource.Value.Entries
        .Where(entry => entry.Value.IsText && entry.Value.Text.Length > 0 && key.Contains(entry.Value.Text, StringComparison.Ordinal))
        .OrderByDescending(entry => entry.Value.Text.Length).Select(entry => entry.Key.Text).FirstOrDefault();

    private void Load(string file, IEnumerable<Type> formats)
    {
        var path = Path.ChangeExtension(file, null);
        switch (Content.Kind(file))
        {
            case FileKind.Template:
                Content.Load<SceneObject>(path);
                break;
            case FileKind.Abstract:
                Drafting.FromFile(file);
                break;
            case FileKind.Definition:
                Content.Load<Asset>(path);
                break;
            case FileKind.Definitions:
                Content.Root(file)["definitions"]?.Entries.ForEach(entry => Attempt(entry.Key.Origin, () => Content.Load<Asset>($"{path}:{entry.Key.Text}")));
                break;
            default:
                everything.AddRange(formats.Select(type => (Content.Load(path, type, null), current, (Value?)null)));
                break;
        }
    }

    private void Inspect(object loaded, Value? source)
    {
        foreach (var member in AuthoredMember.Of(loaded.GetType()))
        {
            if (member.IsTextKey)
            {
                var value = member.Read(loaded);
                foreach (var key in (value as IEnumerable<string?> ?? [value as string]).Where(key => !string.IsNullOrEmpty(key)))
                {
                    NeedsText(key!, member.Name);
                }
            }

            // Only what content wrote: a default that no file gives is the code's business.
            if (member.KnownNames is { } list && Find(source, member.Name) is { } written)
            {
                names.AddRange(Strings(written).Select(name => (list, name.Text, name.Origin)));
            }
        }

        try
        {
            (loaded as IChecked)?.Check(this);
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            // A thing that is broken already may trip its own rules; only a sound one that cannot be checked is news.
            if (!filesWithErrors.Contains(current.File))
            {
                Error($"{loaded.GetType().Name} could not be checked: {exception.Message}");
            }
        }
    }

    private void CheckNames()
    {
        foreach (var group in names.GroupBy(entry => entry.List))
        {
            var list = (IKnownNames)Activator.CreateInstance(group.Key)!;
            foreach (var (_, name, origin) in group)
            {
                // A list that cannot be read is reported where it is broken; the same error for every name collapses into one.
                Attempt(origin, () =>
                {
                    if (!list.Knows(this, name))
                    {
                        Report(new ContentException($"There is no {list.Kind} '{name}'.", origin));
                    }
                });
            }
        }
    }

    /// <summary>Each component is used by some content, or is on the list of the unused with the reason; and only those are.</summary>
    private void CheckUnused()
    {
        var fileStart = new Origin(UnusedListFile, 1);
        var lists = everything.Where(entry => entry.Loaded is UnusedComponents).ToList();
        if (lists.Count > 1)
        {
            Report(new ContentException($"The unused components are listed in {UnusedListFile} alone.", lists[1].Origin));
        }

        var listed = new Dictionary<string, Origin>(StringComparer.Ordinal);
        foreach (var (key, reason) in lists.Where(entry => entry.Source?.IsMap == true).SelectMany(entry => entry.Source!.Value["reasons"]?.Entries ?? []))
        {
            listed[key.Text] = key.Origin;
            if (!reason.IsText || string.IsNullOrWhiteSpace(reason.Text))
            {
                Report(new ContentException($"'{key.Text}' needs the reason why nothing uses it.", key.Origin));
            }
        }

        var unused = UnusedComponents.ToList();
        foreach (var type in unused.Where(type => !listed.ContainsKey(type.Name)))
        {
            Report(new ContentException($"No content uses the component {type.Name} ({type.Namespace}): use it, or list it here with the reason.", fileStart));
        }

        foreach (var (name, origin) in listed.Where(entry => !unused.Exists(type => type.Name == entry.Key)))
        {
            var isComponent = ContentTypes.Named(name).Any(type => !type.IsAbstract && type.IsAssignableTo(typeof(Component)));
            Report(new ContentException(isComponent ? $"Content uses {name} now: take it off this list." : $"There is no component '{name}'.", origin));
        }
    }
}
