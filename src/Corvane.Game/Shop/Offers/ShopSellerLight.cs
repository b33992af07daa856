namespace Corvane.Game.Shop;

/// <summary>Shows an offer's rarity, which for a hero is its level.</summary>
public sealed class ShopSellerLight : Component
{
    private static readonly string[] RarityOfLevel = [Rarities.Common, Rarities.Rare, Rarities.Legendary];

    /// <summary>Takes the rarity's colour.</summary>
    [Authored] public Image rarityLight = null!;

    /// <summary>Lit only under an offer.</summary>
    [Authored] public Image lightBase = null!;

    public void SetItemColor(ItemData item) => Show(item.Rarity);

    public void SetHeroColor(HeroDataRework hero) => Show(RarityOfLevel.ElementAtOrDefault(hero.level - 1) ?? "");

    public void SetSold() => Show("");

    private void Show(string rarity)
    {
        rarityLight.Colour = ItemManager.Instance.RarityStringToColor(rarity);
        lightBase.Colour = rarityLight.Colour.WithAlpha(lightBase.Alpha);
        lightBase.SceneObject.SetActive(rarity != "");
    }
}
