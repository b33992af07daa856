namespace Corvane.Game.Shop;

/// <summary>The shop's cell for one item on offer.</summary>
public sealed class ShopItem : OfferCell
{
    private static readonly Colour Unseen = new(0, 0, 0, 0.01f);

    /// <summary>The price tag, which takes the colour of the item's rarity where a cell has one.</summary>
    [Authored] public Image? cellTagBg;
    [Authored] public Image? priceTagColor;
    [Authored] public Image? bgColor;

    public event Action? OnSetSold;

    public event Action<ItemData>? OnSetItem;

    public ItemData? ItemDataL { get; private set; }

    /// <summary>The present offer costs nothing.</summary>
    public bool freeItem { get; set; }

    protected override bool IsFilled => ItemDataL.Exists();

    public void SetItem(ItemData item)
    {
        EndPick();
        item.IsFromShop = true;
        ItemDataL = item;
        freeItem = false;
        cellImage.SetItem(item);
        ShowPrice(item.Cost, ShopSellPoint.ItemGoldOnSell(item));
        cellLight.OrNull()?.SetItemColor(item);
        Get<BounceOnTrigger>()?.AnimateBounce(force: true);
        OnSetItem?.Invoke(item);
        UpdatePriceTag(item);
    }

    public void UpdatePriceTag(ItemData item)
    {
        if (!cellTagBg.Exists())
        {
            return;
        }

        cellTagBg.Colour = Colour.White;
        var rarity = ColorManager.GetKeyColor(item.Rarity);
        priceTagColor.OrNull()?.Colour = rarity;
        bgColor.OrNull()?.Colour = rarity;
    }

    /// <summary>The item's tooltip, with the side panel turned to it.</summary>
    public void TooltipCall()
    {
        if (ItemDataL.Exists())
        {
            ShopHints.ShowItem(ItemDataL, cell: this);
            SideToolTipManager.Instance.OrNull()?.OpenSideToolTipItem();
        }
    }

    public void SetSold()
    {
        OfferStock.SellOut(ShopData.Instance.LockedItems, ItemDataL);
        ItemDataL = null;
        cellImage.SetSold();
        ShowSold();
        cellTagBg.OrNull()?.Colour = Unseen;
        priceTagColor.OrNull()?.Colour = Unseen;
        OnSetSold?.Invoke();
    }

    /// <summary>Takes the price from the purse; false, with the error sound, when it is not there.</summary>
    /// <summary>The purse holds its price, or it is given away.</summary>
    public bool CanPay => freeItem || ShopData.Instance.Gold >= ItemDataL!.Cost;

    public bool TryPay()
    {
        if (freeItem)
        {
            return true;
        }

        if (!CanPay)
        {
            return ShopHints.Refuse();
        }

        ShopData.Instance.ChangeGold(-ItemDataL!.Cost, playSound: true);
        return true;
    }

    protected override InputStateBase CreateInputState() => new ShopItemInputState(this);

    protected override void Pressed(bool isRightButton)
    {
        if (canAutoSell && isRightButton && IsShiftHeld)
        {
            BasePick();
            EndPick();
            ShopSellPoint.Instance.OrNull()?.DirectSellItem(this);
        }
        else if (!TrySendToShopkeeper())
        {
            FullPick();
        }
    }

    protected override void Lift() => cellImage.Lift(ItemDataL);

    protected override void DragBegan()
    {
        BagAutoSwitch.Instance.OrNull()?.BagForceAutoSwitch();
        ShopSellPoint.Instance.OrNull()?.StartDragItem(SceneObject, ShopSellPoint.DirectSellItemQuantity(ItemDataL), positive: false);
    }

    protected override void Describe() => TooltipCall();
}
