using Corvane.Game.Legacy;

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

    /// <summary>An older cell whose contents the light follows by itself.</summary>
    [Authored] public ShopBaseCell? cell;

    public void ChangeColor(ShopBaseCell changed)
    {
        switch (changed.ShopData)
        {
            case ItemData item: SetItemColor(item); break;
            case HeroDataRework hero: SetHeroColor(hero); break;
            default: SetSold(); break;
        }
    }

    /// <summary>As RRGGBBAA.</summary>
    public string GetRarityColor() => $"{rarityLight.Colour.Hex}{(int)MathF.Round(Math.Clamp(rarityLight.Colour.A, 0, 1) * 255):X2}";

    protected override void Created()
    {
        if (cell.Exists())
        {
            cell.OnCellChanged += ChangeColor;
        }
    }

    private void Show(string rarity)
    {
        rarityLight.Colour = ItemManager.Instance.RarityStringToColor(rarity);
        lightBase.Colour = rarityLight.Colour.WithAlpha(lightBase.Alpha);
        lightBase.SceneObject.SetActive(rarity != "");
    }
}
