/*
 * Fills the widgets from AccountManager when enabled, and again at each XP, level or language
 * change until disabled.
 */
namespace Corvane.Game.Saves;

/// <summary>Shows the account level and the way to the next, on whichever of its three widgets are set.</summary>
public sealed class LevelBarDisplay : Component
{
    [Authored] public Label? levelCounter;
    [Authored] public Label? numericalXP;
    [Authored] public Slider? sliderXP;

    protected override void Enabled()
    {
        Refresh();
        AccountManager.OnXPChange += AccountChanged;
        AccountManager.OnLevelUp += AccountChanged;
        Texts.LanguageChanged += Refresh;
    }

    /// <summary>
    /// Mirrors Enabled: the events are static and would go on calling, and holding on to, a
    /// disabled display.
    /// </summary>
    protected override void Disabled()
    {
        AccountManager.OnXPChange -= AccountChanged;
        AccountManager.OnLevelUp -= AccountChanged;
        Texts.LanguageChanged -= Refresh;
    }

    /// <summary>
    /// The event's number is dropped, since Refresh asks for the current values itself.
    /// </summary>
    private void AccountChanged(int _) => Refresh();

    private void Refresh()
    {
        int gathered = AccountManager.GetCurrentXP();
        int needed = AccountManager.GetNeededXP();
        if (numericalXP.Exists())
        {
            numericalXP.Text = $"({gathered}/{needed})";
        }

        if (levelCounter.Exists())
        {
            levelCounter.Text = $"{Texts.Get("AccountLevel")} {AccountManager.GetLevel()}";
        }

        if (sliderXP.Exists())
        {
            // The cast comes first, as whole-number division would give 0 for 50 of 200 instead of
            // 0.25.
            sliderXP.Value = (float)gathered / needed;
        }
    }
}
