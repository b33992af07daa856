namespace Corvane.Game.Shop;

/// <summary>How the shop explains itself: hints by the pointer, details in the side panel, and the sound of a refusal.</summary>
public static class ShopHints
{
    private static TooltipManager Tooltips => TooltipManager.Instance;

    private static SideToolTipManager? SidePanel => SideToolTipManager.Instance;

    public static string Red(string text) => ColorManager.Paint(text, "red");

    public static string RedX(string text) => $"{Red("X")} {text} {Red("X")}";

    /// <summary>Plays the error sound. It answers false, so that a refusal is one line.</summary>
    public static bool Refuse()
    {
        AudioMenuOpener.Play(SoundType.Error);
        return false;
    }

    /// <summary>Says why a drop here would be refused.</summary>
    public static void Warn(string text, string advice = "")
    {
        Show(line: RedX(text), small: advice);
        Refuse();
    }

    public static void Show(string title = "", string line = "", string description = "", string small = "") =>
        Tooltips.SetUp(title, line, description, small);

    public static void ShowKey(string key) => Tooltips.SetUpUsingKey(key);

    /// <summary>Where the next tooltip goes when there is no pointer to follow.</summary>
    public static void PointAt(Component element) => TooltipManager.SetControllerPosition(element.Transform.Position);

    public static void End() => Tooltips.OrNull()?.End();

    public static void CloseSidePanel() => SidePanel.OrNull()?.CloseSideTooltip();

    public static void ShowHero(PartyHero cell)
    {
        SidePanel.OrNull()?.PartyHeroShowTooltip(cell);
        Tooltips.SetHeroRework(cell.HeroDataL!, null, false);
        Beside(cell);
    }

    public static void ShowOffer(ShopHero offer)
    {
        Tooltips.SetHeroRework(offer.HeroDataL, null, true);
        SidePanel.OrNull()?.ShopHeroShowTooltip(offer.HeroDataL!);
        Beside(offer);
    }

    /// <param name="cell">The cell that holds the item, which the tooltip opens beside; none for a dish of the cooker's.</param>
    public static void ShowItem(ItemData item, AttributeController? carrier = null, ShopCell? cell = null)
    {
        Tooltips.SetUpTooltipItem(item, carrier);
        if (cell.Exists())
        {
            Beside(cell);
        }
    }

    public static void ShowSynergy(SynergyData synergy)
    {
        SidePanel.OrNull()?.ResetText();
        SidePanel.OrNull()?.OpenSideToolTipItem();
        SidePanel.OrNull()?.IsSynergy = true;
        Tooltips.SetUpSynergy(synergy, SynergyManager.Instance.GetSynergyAmount(synergy));
        SidePanel.OrNull()?.Remember(() => ShowSynergy(synergy));
    }

    /// <param name="nameKey">The key of the place's name.</param>
    public static void ShowEmptyPlace(string nameKey)
    {
        SidePanel.OrNull()?.OpenSideToolTipItem();
        SidePanel.OrNull()?.ResetText();
        SideToolTipManager.UpdateTitle(Texts.Get(nameKey));
        SidePanel.OrNull()?.CreateFlavorText(Texts.Get("EmptyPlaceHint"));
        SidePanel.OrNull()?.Remember(() => ShowEmptyPlace(nameKey));
    }

    /// <summary>
    /// Opens the tooltip shown now from the cell's edge rather than from the pointer, and off the cells around it, which
    /// a player weighs it against: a hero's or his item's hides none of the party, an offer's none of the other offers,
    /// and a bagged item's none of the bag, nor the way out beside it. So the king's few stats stand in the corner above
    /// the hero to his right, and a hero's many skills past the whole party. Where a step up or down finds it room, it
    /// hides none of the shop's other cells either.
    /// </summary>
    private static void Beside(ShopCell cell)
    {
        var own = cell is PartyHero || (cell is PartyItem item && item.heroController.Exists()) ? CellGroup.Party
            : cell is PartyItem ? CellGroup.Bag
            : cell is ShopHero or ShopItem ? CellGroup.Offers
            : CellGroup.None;
        Beside(cell.Rect, own);
    }

    /// <summary>
    /// Opens the tooltip shown now from the edge of something that stands over a hero of the party, as a Biomancer's
    /// choice of mutation does, and off the party, as a hero's own tooltip is.
    /// </summary>
    public static void BesideTheParty(UiRect owner) => Beside(owner, CellGroup.Party);

    private static void Beside(UiRect owner, CellGroup own)
    {
        if (!TooltipManager.TooltipActive)
        {
            return;
        }

        Tooltips.OpenBeside(owner);
        foreach (var rect in CellsOf(own))
        {
            Tooltips.KeepClearOf(rect);
        }

        // The tutorial's balloon says what to do with this very hero or item, so it stays in sight as his place does.
        if (TutorialFlow.Instance.OrNull()?.ActiveInstance.OrNull()?.textBG.Rect is { } balloon)
        {
            Tooltips.KeepClearOf(balloon);
        }

        SpareTheCells();
    }

    /// <summary>
    /// Leaves every cell of the shop in sight of the tooltip shown now where a step up or down finds it room, as the
    /// lock's does the offers that it keeps. Outside the shop there are none.
    /// </summary>
    public static void SpareTheCells()
    {
        foreach (var group in (ReadOnlySpan<CellGroup>)[CellGroup.Party, CellGroup.Bag, CellGroup.Offers])
        {
            foreach (var rect in CellsOf(group))
            {
                Tooltips.SpareIfRoom(rect);
            }
        }
    }

    /// <summary>The rectangles of one of the shop's groups of cells.</summary>
    private static IEnumerable<UiRect> CellsOf(CellGroup group)
    {
        switch (group)
        {
            case CellGroup.Party:
                // Each place holds a hero and his items.
                foreach (var place in ShopPartyCellOwner.Instance.OrNull()?.HeroSlots ?? [])
                {
                    yield return place.SceneObject.Parent!.Rect;
                }

                break;
            case CellGroup.Bag:
                foreach (var cell in ShopBag.Instance.OrNull()?.cells ?? [])
                {
                    yield return cell.Rect;
                }

                if (World.Find<ContinueButtonQuickSelect>() is { SceneObject.IsActive: true } wayOut)
                {
                    yield return wayOut.Rect;
                }

                break;
            case CellGroup.Offers:
                foreach (var cell in ShopSellerHeroes.Instance.OrNull()?.cells ?? [])
                {
                    yield return cell.Rect;
                }

                foreach (var cell in ShopSellerItems.instance.OrNull()?.cells ?? [])
                {
                    yield return cell.Rect;
                }

                break;
        }
    }

    /// <summary>Updates the side panel if it is this cell's hero that it shows.</summary>
    public static void Refresh(PartyHero cell)
    {
        if (SidePanel.OrNull() is { } panel && panel.currentHero == cell.HeroDataL)
        {
            ShowHero(cell);
        }
    }
}

/// <summary>The shop's groups of cells that a tooltip keeps off: the one it belongs to always, the others where it can.</summary>
internal enum CellGroup
{
    None,
    Party,
    Bag,
    Offers,
}
