namespace Corvane.Game.Shop;

/// <summary>Hides something once a hero has been bought into one of the given cells.</summary>
public sealed class ShopButtonDisabler : Component
{
    [Authored] public PartyHero[] heroes = [];

    /// <summary>This object when empty.</summary>
    [Authored] public SceneObject? target;

    protected override void Started()
    {
        if (RandomizeStartingItems.HasHiredAHero())
        {
            (target.OrNull() ?? SceneObject).SetActive(false);
            return;
        }

        foreach (var cell in heroes)
        {
            cell.OnBuyHero += _ => (target.OrNull() ?? SceneObject).SetActive(false);
        }
    }
}
