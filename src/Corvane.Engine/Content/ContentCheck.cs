using System.Reflection;

namespace Corvane.Engine;

/// <summary>Loads every content file with the real loader and gathers all that is wrong. It needs a game that has loaded nothing yet.</summary>
public sealed class ContentCheck
{
    private readonly SortedSet<string> errors = new(StringComparer.Ordinal);
    private readonly List<(object Loaded, Origin Origin)> everything = [];
    private Origin current;

    private ContentCheck() { }

    public IReadOnlyCollection<string> Errors => errors;

    /// <summary>The component types that no content uses.</summary>
    public IEnumerable<Type> UnusedComponents => ContentTypes.All
        .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(Component)))
        .Except(everything.Select(entry => entry.Loaded.GetType()));

    public static ContentCheck Run()
    {
        var check = new ContentCheck();
        Content.Watcher = (loaded, origin) => check.everything.Add((loaded, origin));
        var formats = ContentTypes.All.Where(type => type.IsDefined(typeof(AssetFileAttribute))).ToLookup(type => type.GetCustomAttribute<AssetFileAttribute>()!.Extension);
        foreach (var file in Content.Files)
        {
            check.Attempt(new Origin(file, 1), () => check.Load(file, formats[Path.GetExtension(file)]));
        }

        Content.Watcher = null;
        foreach (var (loaded, origin) in check.everything)
        {
            check.Attempt(origin, () => check.Inspect(loaded));
        }

        Texts.Check(check);
        return check;
    }

    /// <summary>Reports a mistake at the place where the thing being checked was written.</summary>
    public void Error(string problem) => errors.Add($"{current}: {problem}");

    public void NeedsText(string key)
    {
        if (!Texts.Has(key))
        {
            Error($"English has no text '{key}'.");
        }
    }

    internal void Attempt(Origin origin, Action action)
    {
        current = origin;
        try
        {
            action();
        }
        catch (ContentException exception)
        {
            errors.Add($"{exception.Origin ?? origin}: {exception.Problem}");
        }
    }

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
                everything.AddRange(formats.Select(type => (Content.Load(path, type, null), current)));
                break;
        }
    }

    private void Inspect(object loaded)
    {
        foreach (var value in AuthoredMember.Of(loaded.GetType()).Where(member => member.IsTextKey).Select(member => member.Read(loaded)))
        {
            foreach (var key in (value as IEnumerable<string?> ?? [value as string]).Where(key => !string.IsNullOrEmpty(key)))
            {
                NeedsText(key!);
            }
        }

        (loaded as IChecked)?.Check(this);
    }
}
