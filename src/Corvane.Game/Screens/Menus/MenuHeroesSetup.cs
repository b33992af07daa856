namespace Corvane.Game.Screens;

/// <summary>Fills the menu's pictures with heroes that the player has. None repeats until all have been shown.</summary>
public sealed class MenuHeroesSetup : Component
{
    [Authored] public List<SceneObject> slots = [];

    protected override void Started() => Deal();

    protected override void Enabled() => BrumelSaveManager.OnSlotLoad += Deal;

    protected override void Disabled() => BrumelSaveManager.OnSlotLoad -= Deal;

    private void Deal()
    {
        List<Sprite?> heroesTemp = [];
        foreach (var slot in slots)
        {
            if (heroesTemp.Count == 0)
            {
                heroesTemp = HeroDataManager.GetAvailableHeroes().ConvertAll(hero => hero.Sprite);
            }

            var picture = heroesTemp.GetRandom();
            slot.GetInChildren<Image>()!.Sprite = picture;
            heroesTemp.Remove(picture);
        }
    }
}
