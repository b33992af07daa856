namespace Corvane.Game.Saves;

/// <summary>The button of one language. It shows only if that language has texts.</summary>
public sealed class LanguageChangeWithTrigger : Component
{
    [Authored] public string code = Texts.English;

    public static void SetLanguage(string lang)
    {
        Texts.Language = lang;
        LanguageManager.Instance.SetLanguageSelected(lang);
    }

    public static void OpenLanguageMenu() => LanguageManager.Instance.OrNull()?.Open();

    protected override void Created()
    {
        GetInChildren<Label>()!.Text = LanguageManager.NameOf(code);
        Require<Button>().Clicked.Add(() => SetLanguage(code));
        SceneObject.SetActive(Texts.Languages.Contains(code));
    }
}
