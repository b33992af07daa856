namespace Corvane.Game.Core;

/// <summary>The root of the options menu, which pauses the game while it is open, and the keeper of the interface's sounds.</summary>
public sealed class AudioMenuOpener : MonoSingleton<AudioMenuOpener>
{
    private const string PresetAppliedPreference = "SteamDeckFirstTry";

    private static readonly SoundTable<SoundType> SoundTypeToAudioClips = new();

    /// <summary>The options panel.</summary>
    [Authored] public SceneObject? audioMenu;

    /// <summary>A page over the options, which closing them hides too.</summary>
    [Authored] public SceneObject? inputMenu;

    /// <summary>The way back to the main menu, and the party: both show only where they mean something.</summary>

    [Authored] public SceneObject? buttonsPanel;

    [Authored] public SceneObject? heroPanel;

    [Authored] public List<SFXData> sounds = [];

    /// <summary>While this is set the game's input handlers ignore their actions.</summary>
    public static bool IsOpen { get; private set; }

    public static void Play(SoundType soundType)
    {
        if (SoundTypeToAudioClips.Pick(soundType) is { } clip)
        {
            PlayDirect(clip);
        }
    }

    public static void PlayDirect(SoundClip? clip) => SoundManager.Play(clip, AudioVolumes.ShopVolume);

    public static void OpenPause()
    {
        if (Instance.Exists())
        {
            Instance.Open();
        }
    }

    public static void ClosePause()
    {
        if (Instance.Exists())
        {
            Instance.Close();
        }
    }

    public void Open()
    {
        IsOpen = true;
        var canvas = Get<Canvas>();
        if (canvas.Exists())
        {
            canvas.SortingLayer = SortingLayer.Foreground;
        }

        HelperExtras.Pause();
        Show(audioMenu, true);
        Show(buttonsPanel, Scenes.Current != SceneNames.Menu);
        Show(heroPanel, true);
        GetAll<ScreenResolution>().ForEach(resolution => resolution.UpdateScreenRes());
        GetAll<VsyncFpsType>().ForEach(vsync => vsync.UpdateText());
    }

    public void Close()
    {
        IsOpen = false;
        HelperExtras.Unpause();
        Show(audioMenu, false);
        Show(inputMenu, false);
        Show(buttonsPanel, false);
        Show(heroPanel, false);
    }

    /// <summary>The preset for a desktop's screen.</summary>
    public void PCOptions() => Preferences.SetInt(PauseGenericToogleOption.TooltipSizeExtraPref, 0);

    /// <summary>The preset for a handheld's small screen.</summary>
    public void SteamDeckOptions()
    {
        Preferences.SetInt(PauseGenericToogleOption.TooltipSizeExtraPref, 1);
        ScreenResolution.SetSteamDeckConfig();
    }

    protected override void Registered()
    {
        SceneObject.KeepAcrossScenes();
        SoundTypeToAudioClips.Fill(sounds);
    }

    protected override void Started() => StartRoutine(ApplyStoredOptions());

    private static void Show(SceneObject? panel, bool isShown)
    {
        if (panel.Exists())
        {
            panel.SetActive(isShown);
        }
    }

    private IEnumerator<Wait> ApplyStoredOptions()
    {
        yield return Wait.Frame;
        if (Preferences.GetInt(PresetAppliedPreference) == 0)
        {
            PCOptions();
            Preferences.SetInt(PresetAppliedPreference, 1);
        }

        // The options take effect when they are shown, so the menu is opened once, unseen.
        Open();
        Close();
    }
}
