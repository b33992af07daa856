/*
 * Redraws a localised caption with the current and last turn on enabling and on language changes.
 */
namespace Corvane.Game.Duels;

/// <summary>Shows the turn of the duel run out of ten.</summary>
public sealed class DuelLevelIndicator : Component, IChecked
{
    public const string Key = "DuelLevelIndicator";

    [Authored] public Label textBox = null!;

    public void Check(ContentCheck check) => check.NeedsText(Key);

    protected override void Enabled()
    {
        Show();
        Texts.LanguageChanged += Show;
    }

    /// <summary>
    /// Without this, a disabled label would still be redrawn, and re-enabling would subscribe Show
    /// twice.
    /// </summary>
    protected override void Disabled() => Texts.LanguageChanged -= Show;

    private void Show() => textBox.Text = $"{Texts.Get(Key)} {DuelProgressManager.CurrentTurn}/{DuelProgressManager.MaxTurns}";
}
