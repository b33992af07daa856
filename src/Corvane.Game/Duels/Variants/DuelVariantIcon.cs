/*
 * Draws one of two states, loading or the current card, whenever the connection state changes.
 * Created draws once as well, so the icon is filled before the first event arrives. Nothing is
 * kept between redraws: each asks DuelServerComs and DuelProgressManager afresh.
 */
namespace Corvane.Game.Duels;

/// <summary>The season's rule in a duel screen: its icon in its colour, and its tooltip; a loading picture until the service has named it.</summary>
public sealed class DuelVariantIcon : Component
{
    [Authored] public Sprite? loadingSprite;
    [Authored, TextKey] public string loadingText = "duelVariantLoading";

    private Image image = null!;
    private CustomTooltipRework? tooltipController;

    /// <summary>
    /// Takes the state only to fit the event; the redraw reads the variant index itself.
    /// </summary>
    public void UpdateVariant(ConnectionState state) => UpdateVariant();

    public void UpdateVariant()
    {
        if (DuelServerComs.VariantIndex == -1 || DuelProgressManager.GetCurrentDuelVariant() is not { } card)
        {
            tooltipController.OrNull()?.ChangeTooltip(loadingText);
            image.Sprite = loadingSprite;
            // White clears the tint that an earlier card may have left.
            image.Colour = Colour.White;
            return;
        }

        tooltipController.OrNull()?.ChangeTooltip(card.TextId);
        image.Sprite = card.Icon;
        image.Colour = ColorManager.GetKeyColor(card.ColorID);
    }

    protected override void Created()
    {
        // The image must be found before the redraw, which writes to it unchecked; the tooltip may
        // be missing.
        image = Require<Image>();
        tooltipController = Get<CustomTooltipRework>();
        UpdateVariant();
    }

    protected override void Enabled() => DuelServerComs.OnComsStateChange += UpdateVariant;

    protected override void Disabled() => DuelServerComs.OnComsStateChange -= UpdateVariant;
}
