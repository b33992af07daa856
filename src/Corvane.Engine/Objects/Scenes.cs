namespace Corvane.Engine;

/// <summary>Loads the scenes listed in <c>content/scenes/index.yaml</c>. A scene's root objects are the children of its template.</summary>
public static class Scenes
{
    private static SceneIndex? index;
    private static string? pending;
    private static string? first;

    /// <summary>The names of the old and the new scene, after the new one's <c>Enabled</c> calls and before its <c>Started</c>.</summary>
    public static event Action<string, string>? Changed;

    public static string Current { get; private set; } = "";

    public static int CurrentIndex => Names.IndexOf(Current);

    public static int Count => Index.Scenes.Count;

    public static bool IsUnloading { get; private set; }

    public static bool IsLoadPending => pending is not null;

    /// <summary>Whether the first scene is up, the one that the game starts in and loads itself behind.</summary>
    public static bool IsFirst => Current.Length > 0 && Current == (first ??= Names[0]);

    private static SceneIndex Index => index ??= Content.Load<SceneIndex>("scenes/index");

    private static List<string> Names => [.. Index.Scenes.Keys];

    public static bool Has(string name) => Index.Scenes.ContainsKey(name);

    /// <summary>Asks for a scene to be loaded at the start of the next frame; false, with a logged error, if there is none.</summary>
    public static bool Load(string name)
    {
        if (!Has(name))
        {
            Log.Error($"There is no scene called \"{name}\".");
            return false;
        }

        pending = name;
        return true;
    }

    public static bool Load(int number) => Load(Names.ElementAtOrDefault(number) ?? $"#{number}");

    /// <summary>
    /// Starts building a scene on another thread, while the host gets its window ready. The index that names it is
    /// read there too, so that a load of the scene asked for next waits for both.
    /// </summary>
    public static void LoadAhead(int number) =>
        Content.LoadAhead<SceneObject>(() => Names.ElementAtOrDefault(number) is { } name ? Index.Scenes[name] : null);

    internal static void LoadPending()
    {
        if (pending is { } name)
        {
            pending = null;
            SwitchTo(name);
        }
    }

    private static void SwitchTo(string name)
    {
        var scene = Cloner.Clone(Content.Load<SceneObject>(Index.Scenes[name]));
        Unload(root => !root.IsPersistent);
        Camera.Main.Clear();
        var previous = Current;
        Current = name;
        Log.Info($"Scene: {name}");

        List<Component> waking = [];
        foreach (var root in scene.Children.ToArray())
        {
            root.Place(null);
            root.SpreadActive(waking);
        }

        SceneObject.Settle(waking);
        foreach (var listener in Delegate.EnumerateInvocationList(Changed))
        {
            Log.Guard("A scene-change listener", () => listener(previous, name));
        }
    }

    /// <summary>Goes on until nothing is left, since dying objects may spawn others.</summary>
    internal static void Unload(Predicate<SceneObject> belongs)
    {
        IsUnloading = true;
        while (World.RootList.FindAll(belongs) is { Count: > 0 } roots)
        {
            roots.ForEach(root => root.SetActive(false));
            roots.ForEach(root => root.DestroyNow());
        }

        World.ForgetDestroyedCopies();
        IsUnloading = false;
    }
}
