namespace Corvane.Game.Saves;

/// <summary>The button of one language. It shows only if that language has texts, and wears its marked look while in use.</summary>
public sealed class LanguageChangeWithTrigger : Component
{
    [Authored] public string code = Texts.English;

    /// <summary>The button's look while its language is the one in use.</summary>
    [Authored] public Sprite? inUseLook;

    private Sprite? plainLook;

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
        plainLook = Get<Image>()?.Sprite;
        SceneObject.SetActive(Texts.Languages.Contains(code));
    }

    protected override void Enabled()
    {
        Texts.LanguageChanged += ShowInUse;
        ShowInUse();
    }

    protected override void Disabled() => Texts.LanguageChanged -= ShowInUse;

    private void ShowInUse()
    {
        if (inUseLook is not null && Get<Image>() is { } image)
        {
            image.Sprite = code == Texts.Language ? inUseLook : plainLook;
        }
    }
}
