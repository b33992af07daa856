namespace Corvane.Game.Shop;

/// <summary>Introduces the hero of an offer that has room for words.</summary>
public sealed class HeroOfferCaption : Component
{
    [Authored] public ShopHero shopHero = null!;
    [Authored] public Label nameText = null!;
    [Authored] public Label descriptionText = null!;

    /// <summary>The hero introduced, who stays named on the card once he is bought.</summary>
    private HeroDataRework? shown;

    protected override void Started()
    {
        // An offer withdrawn as it was laid out, in a first shop that a run comes back to, still names its hero.
        shown = shopHero.HeroDataL.OrNull() ?? shopHero.HeroDataCopy;
        Show();
    }

    protected override void Enabled() => Texts.LanguageChanged += Show;

    protected override void Disabled() => Texts.LanguageChanged -= Show;

    private void Show()
    {
        if (shown.OrNull() is { } hero)
        {
            var description = TooltipManager.Instance.formatter.ParseAttributeValue(Texts.Get($"heroDescNew_{hero.Name}"), hero.Attributes);
            nameText.Key = $"heroName_{hero.Name}";
            descriptionText.Text = ColorManager.ReplaceColorTags(description);
        }
    }
}
