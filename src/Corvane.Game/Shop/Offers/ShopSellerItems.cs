using Corvane.Game.Legacy;

namespace Corvane.Game.Shop;

/// <summary>Fills the item offers.</summary>
public sealed class ShopSellerItems : ShopBaseCellOwner
{
    private const int TutorialMemeLayer = 3;
    private const string TutorialMemeItem = "101";

    /// <summary>The shop at the start of a run sells no items.</summary>
    [Authored] public bool startingShop;
    [Authored] public ShopItem[] cells = [];

    /// <summary>The cell of the maw, where an item dropped from an older offer cell needs less gold in hand.</summary>
    [Authored] public ShopBaseCell? sellPointRef;

    public static ShopSellerItems? instance { get; private set; }

    private static List<ItemData?> itemsRef => ShopData.Instance.LockedItems;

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

    /// <summary>An offer dropped on an empty cell is bought for its cost; onto the maw's cell it needs only two thirds of it in hand.</summary>
    public override void MakeTrade(ShopBaseCell myCell, ShopBaseCell targetCell)
    {
        var toSellPoint = targetCell == sellPointRef;
        if (targetCell.ShopData is not null || myCell.ShopData is not ItemData item || ShopData.Instance.Gold < (toSellPoint ? item.Cost - (item.Cost / 3) - 1 : item.Cost))
        {
            AudioMenuOpener.Play(SoundType.Error);
            return;
        }

        ShopData.Instance.ChangeGold(-item.Cost, true);
        targetCell.SetData(item);
        myCell.SetData(null);
        OfferStock.SellOut(itemsRef, item);
        if (!toSellPoint)
        {
            AudioMenuOpener.Play(SoundType.Buy);
        }

        BrumelSaveManager.Instance.SaveAll();
    }

    protected override void Created() => instance = this;

    private void Stock(Func<ItemData> draw)
    {
        OfferStock.Discard(itemsRef);
        foreach (var cell in cells)
        {
            itemsRef.Add(OfferStock.Copy(draw()));
            cell.SetItem(itemsRef[^1]!);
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
