namespace Corvane.Game.Shop;

/// <summary>How the shop explains itself: hints by the pointer, details in the side panel, and the sound of a refusal.</summary>
public static class ShopHints
{
    /// <summary>The place to the king's right, on the side that his tooltip opens to.</summary>
    private const int RightSlot = 3;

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
        if (cell.IsKing)
        {
            // His box of stats stands beside him and above the hero to his right, in the corner that the formation
            // leaves empty, where it hides nobody's face or synergies.
            Tooltips.OpenBeside(cell.Rect);
            Tooltips.KeepClearOf(ShopPartyCellOwner.Instance!.HeroSlots[RightSlot].Rect);
        }
    }

    public static void ShowOffer(HeroDataRework hero)
    {
        Tooltips.SetHeroRework(hero, null, true);
        SidePanel.OrNull()?.ShopHeroShowTooltip(hero);
    }

    /// <summary>The tooltip of an item in the bag would otherwise cover the way out, which stands beside the bag.</summary>
    public static void ShowItem(ItemData item, AttributeController? carrier = null)
    {
        Tooltips.SetUpTooltipItem(item, carrier);
        if (World.Find<ContinueButtonQuickSelect>() is { SceneObject.IsActive: true } wayOut)
        {
            Tooltips.KeepClearOf(wayOut.Rect);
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

    /// <summary>Updates the side panel if it is this cell's hero that it shows.</summary>
    public static void Refresh(PartyHero cell)
    {
        if (SidePanel.OrNull() is { } panel && panel.currentHero == cell.HeroDataL)
        {
            ShowHero(cell);
        }
    }
}
