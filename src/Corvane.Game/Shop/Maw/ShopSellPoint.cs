using Corvane.Game.Legacy;

namespace Corvane.Game.Shop;

/// <summary>The Maw, which eats heroes and items for gold and is the only source of tokens. It also sets the shop's prices.</summary>
public sealed partial class ShopSellPoint : Component, IDrop, IPointerEnter, IPointerExit, IHotkeyObject, ITooltipHaver
{
    private const int GoldPerLevel = 3;

    /// <summary>One flies off for each token gained.</summary>
    [Authored] public TokenFeedback tokenFeedbackTemplate = null!;

    /// <summary>Feeds it whatever is picked up.</summary>
    [Authored] public Key keyboardKey = Key.Q;

    /// <summary>The maw's own cell, for the older cells that hand things over by dropping them on a cell.</summary>
    [Authored] public ShopBaseCell? cell;

    public event Action? OnMawEat;

    public static ShopSellPoint? Instance { get; private set; }

    public static int HeroGoldCost(HeroDataRework hero) => GoldPerLevel * hero.level;

    public static int HeroGoldOnSell(HeroDataRework hero) => hero.level;

    /// <summary>What it costs to buy an offer and sell it in one go.</summary>
    public static int DirectSellHeroQuantity(HeroDataRework hero) => HeroGoldCost(hero) - HeroGoldOnSell(hero);

    public static int ItemGoldOnSell(ItemData? item) => item.Exists() ? item.GetSellValue() : 0;

    public static int DirectSellItemQuantity(ItemData? item) => item.Exists() ? item.Cost - item.GetSellValue() : 0;

    /// <summary>Destroys a hero for a token of each of its synergies per level, and answers with those. Its items go to the bag.</summary>
    public List<(SynergyData Synergy, int Count)> ConsumeHero(HeroDataRework hero)
    {
        var tokens = hero.HeroSynergies.ConvertAll(synergy => (Synergy: synergy, Count: hero.level));
        ShopData.Instance.AddTokens(tokens);
        foreach (var synergy in tokens.SelectMany(stack => Enumerable.Repeat(stack.Synergy, stack.Count)))
        {
            World.Spawn(tokenFeedbackTemplate, Rect.WorldBounds.Centre, parent: SceneObject.Parent).SetTokenTarget(synergy);
        }

        AchievementManager.OnSellHero?.Invoke(hero);
        ShopHints.CloseSidePanel();
        hero.SendItemsToBag();
        hero.SceneObject.Destroy();
        AudioMenuOpener.Play(SoundType.SellOof);
        ShopHero.OnSameEnergyRefres?.Invoke();
        TutorialMaw.Instance.OrNull()?.Hide();
        OnMawEat?.Invoke();
        return tokens;
    }

    public void SellHero(PartyHero cell)
    {
        if (cell.HeroDataL.OrNull() is not { } hero)
        {
            return;
        }

        SynergyManager.Instance.RemoveHero(hero);
        ShopData.Instance.ChangeGold(HeroGoldOnSell(hero), playSound: false);
        ConsumeHero(hero);
        cell.SetSold();

        // The record lasts to the end of the frame, and what a sale sets off may save or recount the party before then.
        if (PartyData.Instance.HeroesRework.IndexOf(hero) is >= 0 and var slot)
        {
            PartyData.Instance.HeroesRework[slot] = null;
        }

        Omnomnom();
        SynergyManager.Instance.UpdateSynergiesInDisplay();
    }

    public bool DirectSellHero(ShopHero offer)
    {
        if (offer.HeroDataL.OrNull() is not { } hero || !TryCharge(DirectSellHeroQuantity(hero)))
        {
            return false;
        }

        ConsumeHero(hero);
        offer.SetSold();
        Omnomnom();
        return true;
    }

    public bool SellItem(PartyItem? cell)
    {
        if (!cell.Exists() || cell.GetSwapItemData() is not { } item)
        {
            return false;
        }

        ShopData.Instance.ChangeGold(ItemGoldOnSell(item), playSound: false);
        cell.ReplaceSwapItem(null);
        Swallow(item);
        return true;
    }

    public bool DirectSellItem(ShopItem offer)
    {
        if (offer.ItemDataL.OrNull() is not { } item || !TryCharge(DirectSellItemQuantity(item)))
        {
            return false;
        }

        offer.SetSold();
        Swallow(item);
        return true;
    }

    /// <summary>Eats what a cell holds, unless that is the king.</summary>
    public void FilterDragInteraction(SceneObject? dragged)
    {
        if (!dragged.Exists())
        {
            return;
        }

        MoveDownAnim();
        var cell = dragged.OrNull()?.Get<ShopCell>();
        cell.OrNull()?.EndPick();
        switch (cell)
        {
            case ShopHero offer:
                DirectSellHero(offer);
                break;
            case PartyHero { IsKing: false } hero:
                SellHero(hero);
                break;
            case ShopItem offer:
                DirectSellItem(offer);
                break;
            case PartyItem item:
                SellItem(item);
                break;
        }
    }

    /// <summary>Sells what is being dragged, if it is the player's own.</summary>
    public void ShortCutSellDragging()
    {
        if (DragSellContainer.OrNull()?.Get<ShopCell>() is PartyHero or PartyItem)
        {
            FilterDragInteraction(DragSellContainer);
        }
    }

    public bool HotkeyCanReceive(SceneObject selectedObject) => selectedObject.Get<ShopCell>() is PartyItem or ShopItem or PartyHero or ShopHero;

    public void OnDrop(PointerEvent pointer)
    {
        MoveDownAnim();
        FilterDragInteraction(pointer.Dragged);
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        insideMaw = true;
        AudioMenuOpener.Play(pointer.IsDragging ? SoundType.Error : SoundType.Hover);
        if (!pointer.IsDragging)
        {
            ShowTooltip();
        }
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        insideMaw = false;
        HideTooltip();
    }

    public void ShowTooltip()
    {
        TutorialMaw.Instance.OrNull()?.Hide();
        ShopHints.PointAt(this);
        ShopHints.ShowKey("mawtooltip");
    }

    public void HideTooltip() => ShopHints.End();

    /// <summary>A hero that an older cell hands to the maw's own cell is eaten; no gold changes hands.</summary>
    public void Consume(ShopBaseCell eaten)
    {
        if (eaten.ShopData is HeroDataRework hero)
        {
            ConsumeHero(hero);
        }

        eaten.ClearCell();
        Omnomnom();
    }

    protected override void Created()
    {
        Instance = this;
        startPos = Rect.AnchoredPosition;
    }

    protected override void Started()
    {
        if (cell.Exists())
        {
            cell.OnCellChanged += Consume;
        }
    }

    protected override void Enabled()
    {
        Rect.Pivot = Rect.Pivot with { Y = pivotTarget };
        animLock = moveUpFlag = false;
    }

    protected override void FrameStep()
    {
        // What the keys have picked up is sold by its own state.
        if (Devices.WasPressed(keyboardKey) && !PickInputState.IsOpen && !UiEvents.IsCovered(this))
        {
            FilterDragInteraction(ShopPartyCellOwner.Picked);
        }
    }

    private static bool TryCharge(int price)
    {
        if (ShopData.Instance.Gold < price)
        {
            return ShopHints.Refuse();
        }

        ShopData.Instance.ChangeGold(-price, playSound: false);
        return true;
    }

    private void Swallow(ItemData item)
    {
        ShopHints.CloseSidePanel();
        if (item.Get<OnSellBehaviour>() is { } onSell)
        {
            onSell.Sell(item);
            QuestManager.OnItemEvent?.Invoke(new QuestSellItemPayload(item));
        }

        item.SceneObject.Destroy();
        Omnomnom();
    }
}
