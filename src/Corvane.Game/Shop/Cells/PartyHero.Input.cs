/*
 * Turns drops, clicks, hovering and slot keys on a party cell into shop actions. A drop and a slot
 * key both end in FilterDragInteraction, which picks the action by the kind of the source cell and
 * leaves payment and exchange to methods such as BuyHero and ReceiveItem. Presses go through
 * Pressed to LeftClick or RightClick, which share one static click count. Carrying something onto
 * a filled cell has DraggerContext explain the outcome without changing the party, and an item
 * also starts the delayed turn of the side panel.
 */
namespace Corvane.Game.Shop;

// How the pointer and the keys reach a party cell, and what it says about whatever is dragged over it.
public sealed partial class PartyHero
{
    /// <summary>So many more clicks in a row after the first count as a pat on the head.</summary>
    private const int ClicksToPet = 7;

    /// <summary>Seconds that an item is held over a hero before the side panel shows that hero.</summary>
    private const float HoverSecondsToOpenTooltip = 1;

    /// <summary>
    /// Ordered by the cell's Index, not by SlotPosition: 1 is Left here, while the enum's 1 is UP.
    /// An Index of -1 gives an empty name.
    /// </summary>
    private static readonly string[] PositionNames = ["Front", "Left", "Back", "Right", "Center"];
    private static readonly Colour PriceColour = new(1, 0.92156863f, 0.015686275f);

    /// <summary>
    /// Static, so that the run of clicks spans the cells and a click on another hero breaks it.
    /// </summary>
    private static PartyHero? lastClickedHero;
    private static int lastClickedAmount;

    private Routine? delayedTooltip;

    protected override bool IsFilled => HeroDataL.Exists();

    /// <summary>
    /// Enabled subscribes to this action and Disabled unsubscribes from it, so myPositionSlot must
    /// not change in between, or the old key would keep calling the cell.
    /// </summary>
    private InputAction SlotAction => myPositionSlot switch
    {
        SlotPosition.UP => InputManager.PlayerControls.ShopActions.SetPartyFrontSlot,
        SlotPosition.DOWN => InputManager.PlayerControls.ShopActions.SetPartyBackSlot,
        SlotPosition.LEFT => InputManager.PlayerControls.ShopActions.SetPartyLeftSlot,
        SlotPosition.RIGHT => InputManager.PlayerControls.ShopActions.SetPartyRightSlot,
        _ => InputManager.PlayerControls.ShopActions.SetPartyKing,
    };

    /// <summary>The name is also its text's key.</summary>
    public static string GetPositionName(int index) => PositionNames.ElementAtOrDefault(index) ?? "";

    /// <summary>Takes whatever was dropped on the cell. The right button only carries tokens.</summary>
    public void FilterDragInteraction(SceneObject pointerDrag, bool rightClick)
    {
        var source = pointerDrag.Get<ShopCell>();
        // The pick ends before anything else, so even a drop on the same cell puts its source
        // down. A PartyItem still knows its origin slot until the end of the frame, which
        // ReceiveItem relies on.
        source.OrNull()?.EndPick();
        TutorialMaw.Instance.OrNull()?.Hide();
        if (source == this || (rightClick && source is not ShopTokenDisplay))
        {
            return;
        }

        // A failed guard falls through to the refusal, as does an object without a ShopCell.
        // Locked bars only heroes; items and tokens still reach a locked hero.
        switch (source)
        {
            case ShopTokenDisplay token when IsFilled:
                animationFeedback.AnimateBounce();
                ReceiveToken(token);
                ShopHints.Refresh(this);
                // Returns instead of breaking, so the side panel stays open after a token.
                return;
            case PartyItem item when IsFilled:
                ReceiveItem(item);
                break;
            case ShopItem offer when IsFilled:
                ReceiveBoughtItem(offer);
                break;
            case PartyHero other when !Locked:
                SwapHero(other);
                break;
            case ShopHero offer when !Locked:
                BuyHero(offer);
                break;
            default:
                ShopHints.Refuse();
                ShopHints.End();
                return;
        }

        ShopHints.CloseSidePanel();
    }

    /// <summary>
    /// Asks ahead what FilterDragInteraction would find out by trying, including synergy and level.
    /// Gold is not checked, so BuyHero can still refuse an offer accepted here.
    /// </summary>
    public bool HotkeyCanReceive(SceneObject selectedObject) => selectedObject.Get<ShopCell>() switch
    {
        ShopTokenDisplay token => CanReceiveToken(token),
        PartyItem item => IsFilled && item.heroController != this,
        ShopItem => IsFilled,
        PartyHero other => !Locked && other != this,
        ShopHero offer => !Locked && (!IsFilled || CanConsumeShopHero(offer)),
        _ => false,
    };

    /// <summary>Sells the hero with shift held, and otherwise pets it. True when it was petted.</summary>
    public bool RightClick(bool petBypass)
    {
        // Reset on every path, so a pat, a sale or a refused pat starts the count again.
        lastClickedAmount = 0;
        if (!petBypass && IsShiftHeld)
        {
            if (canAutoSell)
            {
                EndPick();
                ShopSellPoint.Instance.OrNull()?.SellHero(this);
            }

            return false;
        }

        if (HeroDataL.OrNull() is not { Petable: true } hero)
        {
            return false;
        }

        hero.Pet();
        cellImage.PetDance();
        return true;
    }

    public void LeftClick()
    {
        // The first click on a hero counts 0, so with ClicksToPet at 7 the eighth click in a row
        // pets. Straight after a pat the same hero is still remembered, so the next click counts 1
        // and seven are enough.
        lastClickedAmount = lastClickedHero == this ? lastClickedAmount + 1 : 0;
        lastClickedHero = this;
        // RightClick runs only once the count is reached. If the hero cannot be petted it returns
        // false, and the click picks the hero up as usual.
        if (lastClickedAmount < ClicksToPet || !RightClick(petBypass: true))
        {
            FullPick();
        }
    }

    public override void OnPointerEnter(PointerEvent pointer)
    {
        base.OnPointerEnter(pointer);
        // DraggerContext reads HeroDataL without a null check, so an empty cell must stop here.
        if (!IsFilled || !pointer.Dragged.Exists() || pointer.Dragged == SceneObject)
        {
            return;
        }

        CheckItemHoverToOpenTooltip(pointer);
        DraggerContext(pointer.Dragged.Get<ShopCell>());
    }

    /// <summary>An item held over the hero for a while turns the side panel to the hero, to show what it would change.</summary>
    public void CheckItemHoverToOpenTooltip(PointerEvent pointer)
    {
        // A null or finished routine lets a new one start; a running one is not doubled.
        if (pointer.Dragged.OrNull()?.Get<ShopCell>() is PartyItem or ShopItem && delayedTooltip is not { IsDone: false })
        {
            delayedTooltip = StartRoutine(CooldownToOpenTooltipOnHovering());
        }
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        base.OnPointerExit(pointer);
        StopRoutine(delayedTooltip);
    }

    protected override InputStateBase CreateInputState() => new PartyHeroInputState(this);

    protected override void Pressed(bool isRightButton)
    {
        if (!IsFilled || Locked)
        {
            return;
        }

        if (isRightButton)
        {
            RightClick(petBypass: false);
        }
        else
        {
            LeftClick();
        }
    }

    protected override void Lift() => cellImage.Lift(HeroDataL);

    protected override void PutDown() => cellImage.DeFade();

    protected override void DragBegan()
    {
        // A press that turns into a drag must not count towards a pat.
        lastClickedAmount = 0;
        ShopSellPoint.Instance.OrNull()?.StartDragHero(SceneObject, HeroDataL!, ShopSellPoint.HeroGoldOnSell(HeroDataL!), positive: true);
    }

    protected override void Dropped(SceneObject dragged, bool isRightButton) => FilterDragInteraction(dragged, isRightButton);

    protected override void Describe()
    {
        if (IsFilled)
        {
            ShopHints.ShowHero(this);
        }
        else
        {
            ShopHints.ShowEmptyPlace(GetPositionName(Index));
        }
    }

    private static void Welcome(string line = "", string description = "")
    {
        AudioMenuOpener.Play(SoundType.Hover);
        if (line != "")
        {
            ShopHints.Show(line: line, description: description);
        }
    }

    private void FilterDragActionInputAction(InputAction action)
    {
        // Acts only while a cell is picked; otherwise the key does nothing here.
        if (ShopPartyCellOwner.Picked.OrNull() is { } picked && !PickInputState.IsOpen && !UiEvents.IsCovered(this))
        {
            FilterDragInteraction(picked, rightClick: false);
        }
    }

    private IEnumerator<Wait> CooldownToOpenTooltipOnHovering()
    {
        yield return Wait.Seconds(HoverSecondsToOpenTooltip);
        // The hero may have left the cell during the wait.
        if (IsFilled)
        {
            ShopHints.ShowHero(this);
        }
    }

    /// <summary>Says what a drop on this hero would do, or why it would not.</summary>
    private void DraggerContext(ShopCell? dragged)
    {
        // The order matters, as the first match wins. By the plain ShopHero case the hero is known
        // to be unlocked, to share a synergy and to be able to grow, so a merge is possible.
        // Consumables come before the check for a free item cell because they need none.
        switch (dragged)
        {
            case ShopHero or PartyHero when Locked:
                ShopHints.Warn(Texts.Get("CantMoveHere"), Texts.Get("Find another spot!"));
                break;
            case ShopHero offer when !HeroesShareSynergy(HeroDataL, offer.HeroDataL):
                ShopHints.Warn(Texts.Get("PositionOccupied"), Texts.Get("SellmeOrFindAnotherSpot"));
                break;
            case ShopTokenDisplay { Data: var synergy } when !HeroDataL!.HeroSynergies.Contains(synergy):
                ShopHints.Warn($"{Texts.Get("This hero is not a")} {ColorManager.Paint(synergy.GetTranslatedName(), synergy.Color)}!");
                break;
            case ShopHero or ShopTokenDisplay when !CanGrow():
                ShopHints.Warn(Texts.Get("Already at max level!"));
                break;
            case ShopHero offer:
                var price = ColorManager.Paint($"{ShopSellPoint.DirectSellHeroQuantity(offer.HeroDataL!)}", PriceColour);
                ShopHints.Show(
                    title: $"{Texts.Get("Costs")} {price} {Texts.Get("gold")}",
                    small: $"{Texts.Get("The shop hero will be")} {ShopHints.Red(Texts.Get("consumed"))}.");
                break;
            case PartyHero other:
                Welcome(Texts.Get("Swap"), $"{Texts.Get(GetPositionName(other.Index))} <-> {Texts.Get(GetPositionName(Index))}");
                break;
            case PartyItem or ShopItem when ItemIn(dragged) is { IsConsumable: true } item:
                Welcome($"{Texts.Get("Consume")} {Texts.Get($"itemTitle_{item.Name}")}");
                break;
            case PartyItem or ShopItem when !heroItems.GetEmptyItemCell().Exists():
                ShopHints.Warn(Texts.Get("Too many items!"), dragged is PartyItem ? Texts.Get("Replace something.") : "");
                break;
            // Reached by a token the hero can take or an item with a free cell: only the hover
            // sound plays, and the hint is left alone.
            default:
                Welcome();
                break;
        }
    }
}
