/*
 * Switches the label between two text keys; ShopPlayButtonEnabler chooses by whether the king goes
 * alone.
 */
namespace Corvane.Game.Shop;

/// <summary>The starting shop's instruction.</summary>
public sealed class ShopFirstPurchaseText : Component
{
    [Authored] public Label text = null!;

    public void TextToAdventure() => text.Key = "ToAdventure";

    public void PickYourHero() => text.Key = "PickYourFirstHero";
}
