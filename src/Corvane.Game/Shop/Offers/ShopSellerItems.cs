namespace Corvane.Game.Shop;

/// <summary>Fills the item offers.</summary>
public sealed class ShopSellerItems : Component
{
    private const int TutorialMemeLayer = 3;
    private const string TutorialMemeItem = "101";

    /// <summary>The shop at the start of a run sells no items.</summary>
    [Authored] public bool startingShop;
    [Authored] public ShopItem[] cells = [];

    public static ShopSellerItems? instance { get; private set; }

    private static List<ItemData> itemsRef => ShopData.Instance.LockedItems;

    public void FirstShop()
    {
        if (BrumelSaveManager.CurrentGameMode == GameModeKeys.Tutorial && MapGlobalInfo.actualLayer == TutorialMemeLayer)
        {
            TutorialMemeShop();
        }
        else if (!startingShop)
        {
            OfferStock.Arrive(itemsRef, cells.Length, () => OfferStock.Copy(ItemManager.Instance.GetRandomItem()), Show);
        }
    }

    public void Reroll() => Stock(ItemManager.Instance.GetRandomItem);

    public void GoldenReroll() => Stock(() => ItemManager.Instance.GetRandomOfTier(Rarities.Legendary));

    public void TutorialMemeShop() => Stock(() => ItemManager.Instance.GetItemByID(TutorialMemeItem)!);

    protected override void Created() => instance = this;

    private void Stock(Func<ItemData> draw)
    {
        OfferStock.Discard(itemsRef);
        foreach (var cell in cells)
        {
            itemsRef.Add(OfferStock.Copy(draw()));
            cell.SetItem(itemsRef[^1]);
        }
    }

    private void Show(int cell, ItemData? item)
    {
        if (item.Exists())
        {
            cells[cell].SetItem(item);
        }
        else
        {
            cells[cell].SetSold();
        }
    }
}
