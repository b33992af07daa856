namespace Corvane.Game.Screens;

/// <summary>A crown for each zone, lit where the hero has beaten the boss.</summary>
public sealed class HeroCrownControllerDisplay : Component
{
    /// <summary>In the order of the zones.</summary>
    [Authored] public List<Image> crowns = [];

    /// <summary>The tint of a crown that is not yet won.</summary>
    [Authored] public Colour innactive = Colour.Black;

    public void Setup(HeroDataRework hero)
    {
        Reset();
        foreach (var (crown, record) in crowns.Zip(ZonesManager.GetHeroCrowns(hero.ID)))
        {
            crown.SceneObject.SetActive(true);
            crown.Colour = record.Quantity > 0 ? Colour.White : innactive;
        }
    }

    public void Reset()
    {
        foreach (var crown in crowns)
        {
            crown.Colour = innactive;
            crown.SceneObject.SetActive(false);
        }
    }
}
