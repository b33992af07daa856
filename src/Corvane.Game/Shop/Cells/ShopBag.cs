using Corvane.Game.Legacy;

namespace Corvane.Game.Shop;

/// <summary>The shop's view of the bag, a cell for each slot.</summary>
public sealed class ShopBag : ShopBaseCellOwner, IHotkeyObject
{
    private const int SlotsPerPage = 5;

    [Authored] public List<PartyItem> cells = [];

    /// <summary>A redraw is due at the end of the frame.</summary>
    private bool refreshFlag;

    public static ShopBag? Instance { get; private set; }

    public void Refresh()
    {
        foreach (var (slot, cell) in cells.Index())
        {
            cell.SetList(BagData.Instance, slot);
            cell.SetItem(BagData.Instance.GetItemInIndex(slot), isLoad: true);
        }
    }

    /// <summary>However often it is asked in a frame, the view is redrawn once.</summary>
    public void RefreshOnBuy()
    {
        if (!refreshFlag)
        {
            refreshFlag = true;
            StartRoutine(ShopEffects.AtEndOfFrame(RefreshAsAsked));
        }
    }

    public PartyItem? GetEmptySlot() => cells.Find(cell => !cell.ItemDataL.Exists());

    /// <summary>Drops an item or an offer on the first free cell; false when there is none.</summary>
    public bool ReceivePartyItem(SceneObject incomingItem)
    {
        if (GetEmptySlot() is not { } cell)
        {
            return ShopHints.Refuse();
        }

        cell.FilterInteraction(incomingItem);
        incomingItem.Get<ShopCell>().OrNull()?.HideTooltipIfEmptied();
        return true;
    }

    /// <summary>Keeps the dearest, and sells what does not fit.</summary>
    public void ReceiveItems(IEnumerable<ItemData?> items) => BagData.Instance.SendItemsToBag(items);

    public bool HotkeyCanReceive(SceneObject selectedObject) => GetEmptySlot().Exists() && selectedObject.Get<ShopCell>() is PartyItem or ShopItem;

    protected override void Created() => Instance = this;

    protected override void Enabled() => BagData.Instance.OnBagItemsChange += RefreshOnBuy;

    protected override void Started()
    {
        Refresh();
        StartRoutine(ShopEffects.AtEndOfFrame(AnnounceSecondPage));
    }

    protected override void FrameStep()
    {
        if (Devices.WasPressed(Key.B) && !PickInputState.IsOpen && !UiEvents.IsCovered(this) && ShopPartyCellOwner.Picked.OrNull()?.Get<ShopCell>() is { } picked and (PartyItem or ShopItem))
        {
            picked.EndPick();
            ReceivePartyItem(picked.SceneObject);
        }
    }

    protected override void Disabled()
    {
        BagData.Instance.OnBagItemsChange -= RefreshOnBuy;
        refreshFlag = false;
    }

    private void RefreshAsAsked()
    {
        Refresh();
        refreshFlag = false;
    }

    private void AnnounceSecondPage()
    {
        foreach (var _ in cells.Skip(SlotsPerPage).Where(cell => cell.ItemDataL.Exists()))
        {
            NotificationAlertManager.Instance.OrNull()?.RaiseSecondBagItem();
        }
    }
}
