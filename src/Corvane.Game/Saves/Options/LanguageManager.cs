namespace Corvane.Game.Saves;

/// <summary>The language panel, and the memory of what was chosen there.</summary>
public sealed class LanguageManager : MonoSingleton<LanguageManager>
{
    private const string LanguageSaveString = "LanguageSavedPath";

    [Authored] public SceneObject panel = null!;

    /// <summary>Shows the chosen language's name.</summary>
    [Authored] public Label languageSelected = null!;

    /// <summary>A language's name for itself; empty for an unknown code.</summary>
    public static string NameOf(string code) => code switch
    {
        "EN" => "English",
        "PT" => "Português",
        "ES" => "Español",
        "DE" => "Deutsch",
        "PL" => "Polski",
        "KR" => "한국어",
        "JP" => "日本語",
        "CN" => "简体中文",
        "TCN" => "繁體中文",
        _ => "",
    };

    public void SetLanguageSelected(string code)
    {
        Preferences.SetString(LanguageSaveString, code);
        languageSelected.Text = NameOf(code);
    }

    public void Open() => panel.SetActive(true);

    /// <summary>Closes the options along with the panel.</summary>
    public void Close()
    {
        panel.SetActive(false);
        PauseMenu.Instance.ClosedMenuScreen();
    }

    /// <summary>Escape puts the language list away, leaving the options open behind it.</summary>
    public void CloseWithEsc(InputAction action) => panel.SetActive(false);

    protected override void Started() => InputManager.PlayerControls.UI.Cancel.Performed += CloseWithEsc;

    protected override void Destroyed() => InputManager.PlayerControls.UI.Cancel.Performed -= CloseWithEsc;

    protected override void Registered()
    {
        var stored = Preferences.GetString(LanguageSaveString, Texts.English);
        if (!Texts.Languages.Contains(stored))
        {
            Preferences.Refuse(LanguageSaveString);
        }
        else if (stored != Texts.Language)
        {
            Texts.Language = stored;
        }

        languageSelected.Text = NameOf(Texts.Language);
        panel.SetActive(false);
    }
}
