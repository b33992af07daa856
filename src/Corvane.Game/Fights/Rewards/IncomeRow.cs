namespace Corvane.Game.Fights;

/// <summary>One thing gained, on the end screen or in an event: a picture, a line, and a tooltip.</summary>
public abstract class IncomeRow : TooltipTarget
{
    [Authored] public Image icon = null!;
    [Authored] public Label text = null!;

    /// <summary>How much the player now has in all, where that means something.</summary>
    [Authored] public Label? total;
    [Authored] public string colorCode = "#2f5";

    protected override UiRect? Name => text.Rect;

    protected static void Explain(string paintedTitle, string body) => TooltipManager.Instance.SetUp(paintedTitle, "", body, "");

    /// <summary>Writes the line again in the current language; only rows that were shown through the game know how.</summary>
    protected virtual void Redraw()
    {
    }

    protected override void Enabled() => Texts.LanguageChanged += Redraw;

    protected override void Disabled() => Texts.LanguageChanged -= Redraw;
}
