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

    public void NextResolution() => Choose(resolutionIndex + 1);

    public void PrevResolution() => Choose(resolutionIndex + gameResolutions.Count - 1);

    protected override void Started()
    {
        LoadRes();
        ToggleFullScreen.Changed.Add(SetFullscreen);
    }

    private void Choose(int index)
    {
        resolutionIndex = index % gameResolutions.Count;
        UpdateScreenRes();
    }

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
