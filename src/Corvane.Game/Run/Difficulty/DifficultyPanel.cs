/*
 * Shows the current difficulty as a coloured title and passes a press on to DifficultyManager,
 * which stores it; the panel keeps no copy. A press on a new difficulty repaints the title, and
 * one on the current difficulty goes on to the campaign.
 */
namespace Corvane.Game.Run;

/// <summary>The choice of difficulty before a new run.</summary>
public sealed class DifficultyPanel : MonoSingleton<DifficultyPanel>, IChecked
{
    private const string TitleKey = "Difficulty";

    [Authored] public SceneObject panel = null!;
    [Authored] public Label title = null!;
    [Authored] public Button? ConfirmButton;

    /// <summary>By <see cref="DifficultyOptions"/>.</summary>
    [Authored] public List<DifficultyBtnFX> Btns = [];

    /// <summary>Set by whoever opens the panel.</summary>
    public Action? OnConfirmSelection { get; set; }

    public void Open()
    {
        panel.SetActive(true);
        UpdateText();
        // GetDifficultyEnum gives 0 to 2, so a Personalized run animates the Easy button and Btns
        // needs at least three entries.
        Btns[(int)DifficultyManager.GetDifficultyEnum()].SetAnimation();
    }

    public void Close() => panel.SetActive(false);

    /// <summary>A second press on the chosen difficulty confirms it.</summary>
    public void SetDifficulty(int d)
    {
        if (d == DifficultyManager.Instance.GetDifficulty())
        {
            ChangeGameMode.GoToCampaingMode();
            return;
        }

        DifficultyManager.SetDifficultyEnum((DifficultyOptions)d);
        UpdateText();
    }

    public void UpdateText()
    {
        // The enum name serves twice: as the text key, such as "Hard", and in lower case as the
        // colour name, "hard".
        var name = DifficultyManager.GetCurrentDifficultString();
        title.Text = $"{Texts.Get(TitleKey)}: {ColorManager.Paint(ColorManager.ReplaceColorTags(Texts.Get(name)), name.ToLowerInvariant())}";
    }

    public void Check(ContentCheck check) => Array.ForEach([TitleKey, .. Enum.GetNames<DifficultyOptions>()], check.NeedsText);

    protected override void Enabled() => Texts.LanguageChanged += UpdateText;

    protected override void Disabled() => Texts.LanguageChanged -= UpdateText;

    /// <summary>
    /// The callback is looked up at each click, so it may be assigned or replaced after
    /// registration.
    /// </summary>
    protected override void Registered() => ConfirmButton.OrNull()?.Clicked.Add(() => OnConfirmSelection?.Invoke());
}
