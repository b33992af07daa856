namespace Corvane.Game.Shop;

/// <summary>A cell with something for sale, and the price tag, light and padlock that go with it.</summary>
public abstract class OfferCell : ShopCell
{
    [Authored] public ShopItemCellImage cellImage = null!;
    [Authored] public ShopSellerCost cellCost = null!;
    [Authored] public ShopSellerLight? cellLight;
    [Authored] public ShopLockedIcon? cellLocker;

    /// <summary>The shortcut may feed the offer to the Maw.</summary>
    [Authored] public bool canAutoSell = true;

    /// <param name="sellValue">What the Maw would pay back for it.</param>
    protected void ShowPrice(int price, int sellValue)
    {
        cellCost.SetDiff(sellValue);
        cellCost.SetCost(price);
        cellLocker.OrNull()?.SetUp();
    }

    protected void ShowSold()
    {
        cellCost.SetSold();
        cellLight.OrNull()?.SetSold();
        cellLocker.OrNull()?.SetSold();
    }

    protected override void PutDown()
    {
        cellImage.DeFade();
        TutorialMaw.Instance.OrNull()?.Hide();
    }
}
