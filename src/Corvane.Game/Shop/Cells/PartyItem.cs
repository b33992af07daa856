namespace Corvane.Game.Shop;

/// <summary>One item slot: a hero's, the bag's, or a shopkeeper's, which has no owner and holds its item itself.</summary>
public class PartyItem : ShopCell
{
    [Authored] public ShopItemCellImage cellImage = null!;
    [Authored] public ShopItemCellBorder? cellBorder;

    /// <summary>The cell as a drop target.</summary>
    [Authored] public ParticleBoxControl particleBox = null!;

    /// <summary>The badge for an item that the player has not seen yet.</summary>
    [Authored] public AlertIconEntity? alert;
    [Authored] public bool onlyBasicItems;

    /// <summary>Items can only be taken out.</summary>
    [Authored] public bool CantReceive;

    /// <summary>
    /// The shopkeeper whose slot this is. It lies on his page, where a token dropped anywhere is his, so a token dropped
    /// here goes to him too rather than being refused by the slot.
    /// </summary>
    [Authored] public ShopkeeperBase? keeper;

    private ItemOwner? itemOwner;
    private int index;

    /// <summary>Where a picked item lies. The side panel may turn to another hero while one of its items is carried.</summary>
    private (ItemOwner Owner, int Index)? swapOrigin;

    public event Action? OnSetSold;

    public event Action<ItemData>? OnSetItem;

    /// <summary>The party cell of the hero whose slot this is.</summary>
    public PartyHero? heroController { get; set; }

    public ItemData? ItemDataL { get; private set; }

    /// <summary>The hero's level is too low for this slot.</summary>
    public bool Locked { get; private set; }

    public bool IsSelected { get; private set; }

    /// <summary>Whatever this cell's item replaces can take its place here.</summary>
    public bool TakesItemInExchange => !CantReceive && GetSwapOwner().Exists();

    protected override bool IsFilled => ItemDataL.Exists();

    /// <summary>Binds the cell to a slot, without redrawing it.</summary>
    public void SetList(ItemOwner? owner, int slot)
    {
        (itemOwner, index) = (owner, slot);
        ForgetOrigin();
    }

    /// <param name="isLoad">Only show the item; the owner has it already.</param>
    public void SetItem(ItemData? item, bool isLoad)
    {
        if (!item.Exists())
        {
            SetSold(isLoad);
            return;
        }

        Show(item, isLocked: false);
        if (alert.Exists() && !item.IsFromShop && !item.AlertStarted)
        {
            item.AlertStarted = true;
            alert.AlertStart();
        }

        if (item.SceneObject.Parent != BagData.Instance.ItemHolder)
        {
            item.SceneObject.SetParent(BagData.Instance.ItemHolder);
        }

        if (!isLoad)
        {
            itemOwner.OrNull()?.SetItemInIndex(item, index);
        }

        OnSetItem?.Invoke(item);
    }

    /// <param name="isLoad">Only show the slot as empty; the owner's is already.</param>
    public void SetSold(bool isLoad)
    {
        Show(null, isLocked: false);
        if (!isLoad)
        {
            itemOwner.OrNull()?.SetItemInIndex(null, index);
        }

        OnSetSold?.Invoke();
    }

    public void SetLocked() => Show(null, isLocked: true);

    public ItemOwner? GetSwapOwner() => swapOrigin?.Owner ?? itemOwner;

    /// <summary>The cell stands for this slot of this owner.</summary>
    public bool BoundTo(ItemOwner owner, int slot) => itemOwner == owner && index == slot;

    public int GetSwapIndex() => swapOrigin?.Index ?? index;

    /// <summary>The item that a drop of this cell hands over.</summary>
    public ItemData? GetSwapItemData() => GetSwapOwner().OrNull() is { } owner ? owner.GetItemInIndex(GetSwapIndex()) : ItemDataL.OrNull();

    /// <summary>Takes the handed-over item out of its slot, and leaves another or nothing there.</summary>
    public void ReplaceSwapItem(ItemData? replacement)
    {
        if (swapOrigin is { } origin && origin != (itemOwner, index))
        {
            origin.Owner.SetItemInIndex(replacement, origin.Index);
        }
        else
        {
            SetItem(replacement, isLoad: false);
        }
    }

    /// <summary>Takes whatever was dropped on the cell; false, with nothing changed, when it cannot.</summary>
    public virtual bool FilterInteraction(SceneObject pointerDrag)
    {
        if (keeper.Exists() && pointerDrag.Get<ShopTokenDisplay>().Exists())
        {
            return keeper.ReceiveShopObject(pointerDrag) || ShopHints.Refuse();
        }

        if (Locked || CantReceive)
        {
            return ShopHints.Refuse();
        }

        return pointerDrag.Get<ShopCell>() switch
        {
            PartyItem source => source.GetSwapItemData() is { } item && Accepts(item) && SwapItem(source),
            ShopItem offer => offer.ItemDataL.Exists() && Accepts(offer.ItemDataL) && BuyItem(offer),
            _ => ShopHints.Refuse(),
        };
    }

    /// <summary>What the cell held goes to the bag.</summary>
    public bool BuyItem(ShopItem offer)
    {
        if (offer.ItemDataL.OrNull() is not { } item)
        {
            return false;
        }

        if (item.IsConsumable && heroController.Exists())
        {
            return heroController.ReceiveBoughtItem(offer);
        }

        if (Locked || CantReceive || (ItemDataL.Exists() && BagData.Instance.IsBagFull()))
        {
            return ShopHints.Refuse();
        }

        if (!offer.TryPay())
        {
            return false;
        }

        if (ItemDataL.Exists())
        {
            BagData.Instance.SendItemToBag(ItemDataL);
        }

        SetItem(item, isLoad: false);
        offer.SetSold();
        return true;
    }

    public bool SwapItem(PartyItem source)
    {
        var held = ItemDataL.OrNull();
        if (source.GetSwapItemData() is not { } incoming || incoming == held)
        {
            return ShopHints.Refuse();
        }

        if (held.Exists() && held.IsConsumable && (heroController.Exists() || source.heroController.Exists()))
        {
            return ShopHints.Refuse();
        }

        if (incoming.IsConsumable && heroController.Exists())
        {
            heroController.ReceiveItem(source);
            return true;
        }

        if (held.Exists() && !source.TakesItemInExchange)
        {
            return ShopHints.Refuse();
        }

        source.ReplaceSwapItem(held);
        SetItem(incoming, isLoad: false);
        AudioMenuOpener.Play(SoundType.Buy);
        return true;
    }

    public void ShowItemTooltip()
    {
        if (ItemDataL.Exists())
        {
            ShopHints.ShowItem(ItemDataL, heroController.OrNull()?.HeroDataL.OrNull()?.Attributes, this);
        }
    }

    public override void OnPointerEnter(PointerEvent pointer)
    {
        if (IsFilled || Locked)
        {
            AudioMenuOpener.Play(SoundType.Hover);
        }
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        base.OnPointerExit(pointer);
        IsSelected = false;
    }

    public override void OnSelect()
    {
        base.OnSelect();
        IsSelected = true;
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        IsSelected = false;
    }

    protected virtual bool Accepts(ItemData item) => !onlyBasicItems || (item.IsBasic && !item.IsConsumable);

    protected override InputStateBase CreateInputState() => new PartyItemInputState(this);

    protected override void Pressed(bool isRightButton)
    {
        if (!IsFilled)
        {
            return;
        }

        alert.OrNull()?.AlertRemover();
        if (isRightButton && IsShiftHeld && !MapGlobalInfo.IsLayer0())
        {
            EndPick();
            ShopSellPoint.Instance.OrNull()?.SellItem(this);
        }
        else if (!TrySendToShopkeeper())
        {
            FullPick();
        }
    }

    protected override void Lift()
    {
        SpeechBaloonTextSetup.ItemHandled();
        swapOrigin = itemOwner.Exists() ? (itemOwner, index) : null;
        cellImage.Lift(ItemDataL);
    }

    protected override void PutDown()
    {
        cellImage.DeFade();

        // The drop that follows in this frame still needs the origin.
        StartRoutine(ShopEffects.AtEndOfFrame(ForgetOrigin));
    }

    protected override void DragBegan()
    {
        BagAutoSwitch.Instance.OrNull()?.BagForceAutoSwitch();
        ShopSellPoint.Instance.OrNull()?.StartDragItem(SceneObject, ShopSellPoint.ItemGoldOnSell(GetSwapItemData()), positive: true);
    }

    protected override void Dropped(SceneObject dragged, bool isRightButton) => FilterInteraction(dragged);

    protected override void Clicked()
    {
        base.Clicked();
        if (IsFilled)
        {
            SpeechBaloonTextSetup.ItemHandled();
        }
    }

    protected override void Describe()
    {
        if (Locked)
        {
            TooltipManager.Instance.OrNull()?.SetUpLockedSlot();
        }

        ShowItemTooltip();
    }

    protected override void Disabled()
    {
        base.Disabled();
        ForgetOrigin();
    }

    private void ForgetOrigin()
    {
        if (!IsDragging)
        {
            swapOrigin = null;
        }
    }

    private void Show(ItemData? item, bool isLocked)
    {
        (ItemDataL, Locked) = (item, isLocked);
        particleBox.SetIfCanReceiveItems(!isLocked && !CantReceive);
        cellBorder.OrNull()?.SetBorder(item);
        if (item.Exists())
        {
            cellImage.SetItem(item);
        }
        else if (isLocked)
        {
            cellImage.SetLocked();
        }
        else
        {
            cellImage.SetSold();
            alert.OrNull()?.AlertRemover();
        }
    }
}
