namespace Corvane.Game.Saves;

/// <summary>The options for the window's size and for full screen.</summary>
public sealed class ScreenResolution : MonoSingleton<ScreenResolution>
{
    public const string FullScreenKey = "fullscreen";
    private const string IndexKey = "ResIndex";

    /// <summary>The first is the default, the last a handheld's.</summary>
    [Authored] public List<Resolutions> gameResolutions = [];
    [Authored] public Label resolutionText = null!;
    [Authored] public Toggle ToggleFullScreen = null!;

    private int resolutionIndex;
    private bool fullscreen = true;

    public static bool IsFullScreenStored => Preferences.GetString(FullScreenKey, "true").StartsWith("true", StringComparison.Ordinal);

    /// <summary>Whether the options will ask for full screen once they wake, as they do until a size has been chosen.</summary>
    public static bool StartsFullScreen => !Preferences.HasKey(IndexKey) || IsFullScreenStored;

    /// <summary>The preset for a handheld.</summary>
    public static void SetSteamDeckConfig() => Instance.Choose(Instance.gameResolutions.Count - 1);

    public void LoadRes()
    {
        if (Preferences.HasKey(IndexKey))
        {
            (resolutionIndex, fullscreen) = (Preferences.GetInt(IndexKey), IsFullScreenStored);
        }

        UpdateScreenRes();
    }

    /// <summary>Applies, shows and stores the choice.</summary>
    public void UpdateScreenRes()
    {
        resolutionIndex = Math.Clamp(resolutionIndex, 0, gameResolutions.Count - 1);
        if (!Fits(gameResolutions[resolutionIndex]) && BySize().LastOrDefault() is { } largest)
        {
            resolutionIndex = largest;
        }

        var size = gameResolutions[resolutionIndex];
        Screen.SetResolution(size.width, size.height, fullscreen);
        resolutionText.Text = $"{size.width}x{size.height}";
        ToggleFullScreen.SetSilently(fullscreen);
        SaveRes(size);
    }

    public void SetFullscreen(bool value)
    {
        fullscreen = value;
        UpdateScreenRes();
    }

    public void ToggleFullscren() => SetFullscreen(!fullscreen);

    /// <summary>The arrows go up and down in size, through the sizes that the display has room for.</summary>
    public void NextResolution() => Step(1);

    public void PrevResolution() => Step(-1);

    protected override void Started()
    {
        LoadRes();
        ToggleFullScreen.Changed.Add(SetFullscreen);
    }

    private static bool Fits(Resolutions size) => Screen.Fits(size.width, size.height);

    private void Choose(int index)
    {
        resolutionIndex = index % gameResolutions.Count;
        UpdateScreenRes();
    }

    private void Step(int way)
    {
        var sizes = BySize();
        if (sizes.Count > 0)
        {
            int at = sizes.IndexOf(resolutionIndex);
            Choose(sizes[(Math.Max(at, 0) + way + sizes.Count) % sizes.Count]);
        }
    }

    /// <summary>The entries that fit on the display, smallest first.</summary>
    private List<int> BySize() =>
        [.. Enumerable.Range(0, gameResolutions.Count).Where(index => Fits(gameResolutions[index]))
            .OrderBy(index => gameResolutions[index].width * gameResolutions[index].height).ThenBy(index => gameResolutions[index].width)];

    private void SaveRes(Resolutions size)
    {
        Preferences.SetInt(IndexKey, resolutionIndex);
        Preferences.SetInt("ResW", size.width);
        Preferences.SetInt("ResH", size.height);
        Preferences.SetString(FullScreenKey, fullscreen ? "true" : "false");
    }

    /// <summary>A window's size in pixels.</summary>
    public sealed class Resolutions
    {
        [Authored] public int width;
        [Authored] public int height;
    }
}
