namespace Corvane.Game.Core;

/// <summary>Meant to redraw a party portrait in its seasonal look. Unfinished: it says so and redraws the plain portrait.</summary>
public sealed class EventShopSpriteChanger : Component
{
    /// <summary>Not used yet.</summary>
    [Authored] public Sprite? newSprite;

    [Authored] public HeroDataRework? heroData;
    [Authored] public TooltipAttributeOperator? tooltipAttributeOperator;

    protected override void Started()
    {
        Log.Error("TODO");
        tooltipAttributeOperator.OrNull()?.OnPartyHeroChange += cell => cell.RefreshImage();
    }
}
