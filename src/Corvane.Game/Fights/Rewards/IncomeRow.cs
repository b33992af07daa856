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

    /// <summary>
    /// The other gains of the row of places this one stands in keep their pictures and totals in sight, and so do the
    /// hero cards of an end screen above them.
    /// </summary>
    protected override void KeepNeighboursInSight(TooltipManager tooltip)
    {
        if (GetInParents<EndCombatHudIncomeControl>() is not { } list)
        {
            return;
        }

        foreach (var place in list.pivots)
        {
            if (place.IsActive && place != SceneObject.Parent && place.Transform is UiRect rect)
            {
                tooltip.KeepClearOf(rect);
            }
        }

        foreach (var card in GetInParents<EndCombatHudController>()?.characterDisplays ?? [])
        {
            if (card.SceneObject.IsActive)
            {
                tooltip.KeepClearOf(card.SceneObject.Rect);
            }
        }
    }

    protected static void Explain(string paintedTitle, string body) => TooltipManager.Instance.SetUp(paintedTitle, "", body, "");

    /// <summary>Writes the line again in the current language; only rows that were shown through the game know how.</summary>
    protected virtual void Redraw()
    {
    }

    protected override void Enabled() => Texts.LanguageChanged += Redraw;

    protected override void Disabled() => Texts.LanguageChanged -= Redraw;
}
