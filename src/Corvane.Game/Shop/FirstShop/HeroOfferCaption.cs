namespace Corvane.Game.Shop;

/// <summary>Introduces the hero of an offer that has room for words.</summary>
public sealed class HeroOfferCaption : Component
{
    [Authored] public ShopHero shopHero = null!;
    [Authored] public Label nameText = null!;
    [Authored] public Label descriptionText = null!;

    protected override void Started()
    {
        if (shopHero.HeroDataL.OrNull() is { } hero)
        {
            var description = TooltipManager.Instance.formatter.ParseAttributeValue(Texts.Get($"heroDescNew_{hero.Name}"), hero.Attributes);
            nameText.Key = $"heroName_{hero.Name}";
            descriptionText.Text = ColorManager.ReplaceColorTags(description);
        }
    }
}
