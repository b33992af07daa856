/*
 * Keeps the hero that ZoneTooltip hands it right after spawning it and shows that hero's sprite;
 * the pointer leaving ends the tooltip.
 */
namespace Corvane.Game.Run;

/// <summary>A hero's picture in a zone's description.</summary>
public sealed class HeroPedestal : Component, IPointerExit
{
    [Authored] public Image heroImage = null!;

    public HeroDataRework? data { get; private set; }

    public void DisplayHero(HeroDataRework heroData)
    {
        data = heroData;
        heroImage.Sprite = heroData.Sprite;
    }

    public void OnPointerExit(PointerEvent pointer) => TooltipManager.Instance.End();
}
