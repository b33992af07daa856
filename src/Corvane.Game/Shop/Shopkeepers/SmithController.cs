/*
 * Gathers tokens on a bar and, when it is full, refines the item in the entry slot and moves it to
 * the exit slot. ReceiveShopObject sorts what arrives: tokens fill the bar, items go to the entry
 * slot, and an empty offer starts the next step. The slots report their changes to Refresh, which
 * copies them into the bag, redraws the bar and raises Changed. SetUp has to run first, since it
 * loads the slots and attaches those handlers.
 */
namespace Corvane.Game.Shop;

/// <summary>Collects tokens, and for a full bar of them refines a basic item. The bar and both slots last for the run.</summary>
public sealed class SmithController : ShopkeeperBase
{
    [Authored] public SmithEntryItem entryItemSlot = null!;

    /// <summary>Where the refined item waits.</summary>
    [Authored] public PartyItem itemSlot = null!;

    /// <summary>Tokens for one refinement.</summary>
    [Authored] public int numberOfItemsToTrigger = 3;
    [Authored] public Slider progressSlider = null!;
    [Authored] public Label progressText = null!;
    [Authored] public SceneObject readyButton = null!;
    [Authored] public SceneObject? smithFx;
    [Authored] public SoundClip? smithSfxToken;
    [Authored] public SoundClip? smithSfxDelivery;

    /// <summary>The bar or a slot has changed.</summary>
    public event Action? Changed;

    public static SmithController? Instance { get; private set; }

    public bool CanAddToken => Bag.SmithProgress < numberOfItemsToTrigger;

    /// <summary>
    /// Needs a full bar and a refinable item in the entry slot. It cannot hold together with
    /// CanSelfFeed, which needs that slot empty.
    /// </summary>
    public bool CanForge => !CanAddToken && entryItemSlot.ItemDataL.OrNull() is { } item && SmithEntryItem.CanRefine(item);

    public bool CanSelfFeed => !entryItemSlot.ItemDataL.Exists() && itemSlot.ItemDataL.OrNull() is { } item && SmithEntryItem.CanRefine(item);

    private string Progress => $"{Bag.SmithProgress}/{numberOfItemsToTrigger}";

    public override void SetUp()
    {
        Instance = this;
        // Both slots are loaded before the handlers are attached. A Refresh with only the entry
        // filled would find the exit slot empty and wipe its item from the bag.
        entryItemSlot.SetItem(Bag.SmithItemEntry, isLoad: true);
        itemSlot.SetItem(Bag.SmithItemExit, isLoad: true);
        foreach (var slot in new[] { entryItemSlot, itemSlot })
        {
            slot.OnSetItem += _ => Refresh();
            slot.OnSetSold += Refresh;
        }

        Refresh();
    }

    /// <param name="offered">With nothing, it does whatever comes next: takes its own work back in, or refines.</param>
    public override bool ReceiveShopObject(SceneObject? offered)
    {
        if (!offered.Exists())
        {
            return CanSelfFeed ? SelfFeed() : UpgradeItem();
        }

        if (CanAddToken && TokensIn(offered) is { } stack)
        {
            InsertToken(stack);
            return true;
        }

        // A token offered to a full bar ends here as false. Only items may be passed on, because
        // the entry slot sends tokens back to this method and the two would call each other
        // without end.
        return offered.Get<ShopCell>() is PartyItem or ShopItem && entryItemSlot.FilterInteraction(offered);
    }

    /// <summary>
    /// Tokens need room on the bar, while an item must be basic and the entry slot empty.
    /// </summary>
    public override bool HotkeyCanReceive(SceneObject selectedObject) => TokensIn(selectedObject).Exists()
        ? CanAddToken
        : ShopCell.ItemIn(selectedObject.Get<ShopCell>()) is { IsBasic: true } && !entryItemSlot.ItemDataL.Exists();

    public void InsertToken(ShopTokenDisplay stack)
    {
        TakeOneToken(stack);
        Bag.SmithProgress++;
        AudioMenuOpener.PlayDirect(smithSfxToken);
        Refresh();
    }

    /// <summary>An earlier piece goes to the bag; with no room there, nothing is refined.</summary>
    public bool UpgradeItem()
    {
        // TryClear stands last because it may move the finished piece to the bag; the checks
        // before it change nothing, so a refusal for another reason leaves that piece in its slot.
        if (!CanForge || entryItemSlot.ItemDataL!.Get<RefineController>() is not { } refiner || !TryClear(itemSlot))
        {
            return false;
        }

        Bag.SmithProgress = 0;
        // The item is refined in place, and the same object then moves from the entry slot to the
        // exit slot.
        refiner.RefineItem(isLoad: false, reverse: false);
        itemSlot.SetItem(entryItemSlot.ItemDataL, isLoad: false);
        entryItemSlot.SetSold(isLoad: false);
        bouncer.AnimateBounce(force: true);
        ShopEffects.Show(smithFx, itemSlot);
        AudioMenuOpener.PlayDirect(smithSfxDelivery);
        BrumelSaveManager.SaveIfPresent();
        return true;
    }

    public void UpgradeItemDirect()
    {
        if (!UpgradeItem())
        {
            ShopHints.Refuse();
        }
    }

    /// <summary>
    /// Offers the exit slot to the entry slot as if the player had dragged it there, which lets a
    /// finished piece be refined again.
    /// </summary>
    public bool SelfFeed() => CanSelfFeed && entryItemSlot.FilterInteraction(itemSlot.SceneObject);

    protected override InputStateBase CreateInputState() => new SmithInputState(this);

    protected override void Explain(ShopCell? dragged)
    {
        var title = Texts.Get("The Smith");
        if (!dragged.Exists() && Bag.SmithProgress == 0)
        {
            Say(title, "Smith_Base_Drag");
        }
        else if (!dragged.Exists() || dragged is ShopTokenDisplay)
        {
            Say(title, CanAddToken ? "SmithProgress" : "SmithMaxProgress", Progress);
        }
        else if (dragged is ShopHero or PartyHero)
        {
            Say(ShopHints.RedX(title), "Smith_Hero_Drag");
        }
        else if (ShopCell.ItemIn(dragged) is { } item && !SmithEntryItem.CanRefine(item))
        {
            // A basic item that is no consumable can only have failed CanRefine by being at its
            // top level, hence the separate text. A refinable item gets no text here.
            Say(ShopHints.RedX(title), item.IsBasic && !item.IsConsumable ? "SmithMaxRefinement" : "OnlyBasicItem");
        }
    }

    // The bag's run record keeps what waits in the two slots.
    public void SetBagEntry(ItemData item) => Bag.SmithItemEntry = item;

    public void ClearBagEntry() => Bag.SmithItemEntry = null;

    public void SetBagExit(ItemData item) => Bag.SmithItemExit = item;

    public void ClearBagExit() => Bag.SmithItemExit = null;

    /// <summary>
    /// The slots are the source and the bag the copy, so both records are rewritten on each call,
    /// whichever slot changed.
    /// </summary>
    private void Refresh()
    {
        if (entryItemSlot.ItemDataL.OrNull() is { } entry)
        {
            SetBagEntry(entry);
        }
        else
        {
            ClearBagEntry();
        }

        if (itemSlot.ItemDataL.OrNull() is { } exit)
        {
            SetBagExit(exit);
        }
        else
        {
            ClearBagExit();
        }

        // An empty bar is put away, and comes out again with the first token after a refinement.
        progressSlider.Value = (float)Bag.SmithProgress / numberOfItemsToTrigger;
        progressSlider.SceneObject.SetActive(Bag.SmithProgress > 0);
        progressText.Text = Progress;
        progressText.SceneObject.SetActive(Bag.SmithProgress > 0);
        readyButton.SetActive(CanForge);
        Changed?.Invoke();
    }
}
