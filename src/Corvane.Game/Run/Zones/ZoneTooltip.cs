/*
 * Fills the panel from a ZoneData, deriving its three text keys from TextKey, and shows it;
 * WorldManager calls SetUp on each new choice and hides the panel when none is left.
 */
namespace Corvane.Game.Run;

/// <summary>The panel that describes the chosen zone and shows its heroes.</summary>
public sealed class ZoneTooltip : Component
{
    [Authored] public Image banner = null!;
    [Authored] public Label title = null!;
    [Authored] public Label description = null!;
    [Authored] public Label flavorText = null!;
    [Authored] public SceneObject heroesTitle = null!;
    [Authored] public SceneObject heroesDisplay = null!;
    [Authored] public HeroPedestal heroesDisplayTemplate = null!;
    [Authored] public Vector2 sizeWithHeroes = new(200, 230);
    [Authored] public Vector2 sizeWithoutHeroes = new(200, 160);

    public void SetUp(ZoneData zone)
    {
        title.Key = zone.TextKey;
        description.Key = $"{zone.TextKey}desc";
        flavorText.Key = $"{zone.TextKey}flavor";
        banner.Sprite = zone.Banner;

        var hasHeroes = zone.Heroes.Count > 0;
        // The pedestals of the zone shown before go first, or the heroes would pile up with each
        // choice.
        heroesDisplay.DestroyChildren();
        zone.Heroes.ForEach(hero => World.Spawn(heroesDisplayTemplate, heroesDisplay).DisplayHero(hero));
        heroesTitle.SetActive(hasHeroes);
        heroesDisplay.SetActive(hasHeroes);
        // A zone without heroes hides their title and row, so the panel takes its other size.
        Rect.Size = hasHeroes ? sizeWithHeroes : sizeWithoutHeroes;
        SceneObject.SetActive(true);
    }
}
