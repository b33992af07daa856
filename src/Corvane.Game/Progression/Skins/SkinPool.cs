/*
 * Runs the skin screen: a grid of cells, the large view of the selected one, and a label for the
 * currency. Enabled rebuilds the grid from SkinManager, links the cells of each hero and fills the
 * large view. Selecting a cell raises OnSelected, through which SkinPool deselects the former cell
 * and redraws the large view. The buttons change SkinManager first, then the cell, then the large
 * view, since the redraw reads ownership and the worn skin back from SkinManager. Handlers on
 * static events are added in Enabled and removed in Disabled.
 */
using System.Globalization;

namespace Corvane.Game.Progression;

/// <summary>
/// The skin screen: every skin that can be had, hero by hero, and the chosen one large beside them with what can be done
/// with it. All it shows lives in <see cref="SkinManager"/>.
/// </summary>
public sealed class SkinPool : Component
{
    [Authored] public SkinCellPool skinCellRef = null!;
    [Authored] public SceneObject? cellsPanel;
    [Authored] public Label skinName = null!;
    [Authored] public SceneObject unlockPanel = null!;
    [Authored] public Label unlockInfo = null!;
    [Authored] public Image skinImage = null!;
    [Authored] public SceneObject buyOption = null!;
    [Authored] public Label buyPriceDisplay = null!;
    [Authored] public SceneObject equipOption = null!;
    [Authored] public SceneObject unequipOption = null!;

    public SkinCellPool? selectedSkin { get; private set; }

    /// <summary>
    /// The price label's own colour, kept from before it was first painted red; null until a price
    /// has been shown.
    /// </summary>
    private Colour? priceColour;

    public List<SkinCellPool> cells { get; } = [];

    /// <summary>
    /// For hero id "x" and place 2 this gives "skinName_x2". The key itself is shown when no text
    /// is found for it.
    /// </summary>
    public static string NameKey(SkinData skin) => string.Format(CultureInfo.InvariantCulture, "skinName_{0}{1}", skin.HeroID, skin.Index);

    public static string UnlockKey(SkinData skin) => string.Format(CultureInfo.InvariantCulture, "skinUnlock_{0}{1}", skin.HeroID, skin.Index);

    /// <summary>
    /// Gives null when there is no panel to hold cells. Setup must come before Equip, because it
    /// greys the cell and may show the lock. Equip raises OnEquip here before anyone listens, so it
    /// only colours the cell.
    /// </summary>
    public SkinCellPool? AddSkinCell(SkinData skinData, bool isEquipped)
    {
        if (!cellsPanel.Exists())
        {
            return null;
        }

        var cell = World.Spawn(skinCellRef, cellsPanel);
        cell.SceneObject.SetActive(true);
        cell.Setup(skinData);
        if (isEquipped)
        {
            cell.Equip();
        }

        return cell;
    }

    public void LoadRightSide()
    {
        if (selectedSkin.OrNull()?.SkinData is not { } skin)
        {
            Log.Warning("Skin selected missing");
            return;
        }

        skinName.Text = Texts.Find(NameKey(skin)) ?? NameKey(skin);
        skinImage.Sprite = skin.GetHeroSkin(false);
        // All four are hidden first, so that exactly one is shown by the branches below, whatever
        // the previous skin left on.
        buyOption.SetActive(false);
        equipOption.SetActive(false);
        unequipOption.SetActive(false);
        unlockPanel.SetActive(false);
        // Ownership is asked before ExternalUnlock, so a skin earned by playing offers to be worn
        // rather than telling how to get it.
        if (SkinManager.IsSkinUnlocked(skin))
        {
            (SkinManager.IsSkinEquipped(skin) ? unequipOption : equipOption).SetActive(true);
        }
        else if (skin.ExternalUnlock)
        {
            unlockPanel.SetActive(true);
            unlockInfo.Text = Texts.Find(UnlockKey(skin)) ?? UnlockKey(skin);
        }
        else
        {
            buyOption.SetActive(true);
            buyPriceDisplay.Text = string.Format(CultureInfo.InvariantCulture, "{0}{1}", skin.Cost, SkinManager.CurrentCurrencyIcon);
            ShowAffordable(SkinManager.CurrentCurrency >= skin.Cost);
        }
    }

    /// <summary>
    /// Too few coins dim the Buy button and paint its price red, as the shop's tags do. It still takes the click, which
    /// only sounds the refusal.
    /// </summary>
    private void ShowAffordable(bool affordable)
    {
        // Must precede the next line: read after a refusal had painted the label, the kept colour
        // would be red for good.
        priceColour ??= buyPriceDisplay.Colour;
        buyPriceDisplay.Colour = affordable ? priceColour.Value : ColorManager.GetKeyColor("red");
        if (buyOption.Get<Selectable>() is { } button)
        {
            button.LooksDisabled = !affordable;
        }
    }

    public void OnCellSelect(SkinCellPool cell)
    {
        if (cell == selectedSkin)
        {
            return;
        }

        // The new cell has lit itself before raising OnSelected, so only the former one needs
        // changing.
        selectedSkin.OrNull()?.Deselect();
        selectedSkin = cell;
        LoadRightSide();
    }

    public void OnCellEquip(SkinCellPool cell)
    {
    }

    /// <summary>A bought skin is put on at once.</summary>
    public void BuyButton()
    {
        // PurchaseSkin refuses when the coins are too few or the skin is owned already; otherwise
        // it has taken the price and saved by the time it returns.
        if (selectedSkin.OrNull()?.SkinData is not { } skin || !SkinManager.PurchaseSkin(skin))
        {
            AudioMenuOpener.Play(SoundType.Error);
            return;
        }

        BrumelAudio.Instance.OrNull()?.Play("buyBig");
        EquipButton();
    }

    /// <summary>
    /// Saves the choice, as choosing an icon does: the menu may be left by quitting, which writes only what was saved
    /// before, and a skin just bought, saved as owned before it was put on, would come back off.
    /// </summary>
    public void EquipButton()
    {
        if (selectedSkin.OrNull() is { SkinData: { } skin } cell)
        {
            SkinManager.EquipSkin(skin);
            // Raises OnEquip, which greys the hero's other cells through HeroLink.
            cell.Equip();
            LoadRightSide();
            BrumelSaveManager.SaveIfPresent();
        }
    }

    public void UnequipButton()
    {
        if (selectedSkin.OrNull() is { SkinData: { } skin } cell)
        {
            // Puts the hero back on place 0. That skin has no cell in the grid, so no other cell
            // has to light up.
            SkinManager.UnequipSkin(skin);
            cell.Unequip();
            LoadRightSide();
            BrumelSaveManager.SaveIfPresent();
        }
    }

    protected override void Enabled()
    {
        // The grid is built anew on each opening, so skins gained or put on elsewhere show
        // correctly.
        cellsPanel.OrNull()?.DestroyChildren();
        cells.Clear();
        selectedSkin = null;
        var skins = SkinManager.GetAllSkins();
        foreach (var heroID in HeroDataManager.HeroIDOrder)
        {
            if (!skins.TryGetValue(heroID, out var list))
            {
                continue;
            }

            var equipped = SkinManager.GetHeroEquippedSkinIndex(heroID);
            List<SkinCellPool> heroCells = [];
            // Skip comes before the filter, so it drops place 0, the free skin, and not the first
            // visible one.
            foreach (var skin in list.Skip(1).Where(skin => !skin.Hide))
            {
                if (AddSkinCell(skin, skin.Index == equipped) is not { } cell)
                {
                    continue;
                }

                cell.OnEquip += OnCellEquip;
                cell.OnSelected += OnCellSelect;
                // The first cell made becomes the selection. It is set directly, without Select,
                // so no event is raised while the grid is still being built.
                selectedSkin = selectedSkin.OrNull() ?? cell;
                heroCells.Add(cell);
            }

            // Done once the hero's cells all exist, since each listens to the others. Only cells
            // of the same hero are linked, as each hero wears a skin of their own.
            heroCells.ForEach(cell => cell.HeroLink(heroCells));
            cells.AddRange(heroCells);
        }

        Connect();
        LoadRightSide();
        SkinManager.OnCurrencyChange += OnCoinsChanged;
        Texts.LanguageChanged += LoadRightSide;
    }

    protected override void Disabled()
    {
        // The events are static and outlive the screen; left attached, the handlers would run
        // while it is closed and twice after it is reopened.
        SkinManager.OnCurrencyChange -= OnCoinsChanged;
        Texts.LanguageChanged -= LoadRightSide;
    }

    private void OnCoinsChanged()
    {
        // The price matters only while the Buy option is up. A purchase also passes here, before
        // EquipButton redraws the view.
        if (buyOption.IsActiveSelf && selectedSkin.OrNull()?.SkinData is { } skin)
        {
            ShowAffordable(SkinManager.CurrentCurrency >= skin.Cost);
        }
    }

    private void Connect()
    {
        if (Get<ConnectSelectables>() is { } connector)
        {
            var selectables = cells.ConvertAll(cell => cell.Require<Selectable>());
            selectables.ForEach(cell => cell.Navigation = Navigation.Explicit);
            // The column count must match the grid's layout for up and down to reach the right
            // cell; 5 is used when the panel has no grid.
            connector.Connect(selectables, cellsPanel.OrNull()?.Get<Grid>()?.Columns ?? 5);
        }
    }
}

/// <summary>One skin of the grid: in full colour when worn, greyed when not, with a lock until it is owned.</summary>
public sealed class SkinCellPool : Component, IPointerEnter, IPointerExit, ITooltipHaver
{
    private static readonly Colour UnwornFrame = new(0.2f, 0.2f, 0.2f, 1);
    private static readonly Colour UnwornIcon = new(0.2f, 0.2f, 0.2f, 0.8f);

    [Authored] public Image icon = null!;
    [Authored] public Image bg = null!;
    [Authored] public Image selectedPointer = null!;
    [Authored] public Image selectedButton = null!;
    [Authored] public Image lockIcon = null!;
    [Authored] public Sprite? lockedSprite;
    [Authored] public Sprite? lockedBg;
    [Authored] public SkinPool? pool;
    [Authored] public Sprite? data;
    [Authored] public bool lockedSkin;
    [Authored] public Colour hiddenColor = Colour.Clear;

    public event Action<SkinCellPool>? OnEquip;

    public event Action<SkinCellPool>? OnSelected;

    public bool selected { get; private set; } = true;

    public SkinData? SkinData { get; private set; }

    private static Colour FrameTint => ItemManager.Instance.RarityStringToColor(Rarities.Epic);

    /// <summary>
    /// Leaves the cell unworn and unselected, with the lock shown unless the skin is owned. A worn
    /// skin needs Equip afterwards.
    /// </summary>
    public void Setup(SkinData skin)
    {
        SkinData = skin;
        icon.Sprite = skin.GetHeroSkin(false);
        bg.Sprite = ItemManager.Instance.RarityStringToSpriteBorder(Rarities.Epic);
        Unequip();
        Deselect();
        lockIcon.SceneObject.SetActive(!SkinManager.IsSkinUnlocked(skin));
    }

    /// <summary>
    /// Changes only the cell's look; SkinManager is told by the caller.
    /// </summary>
    public void Equip()
    {
        (bg.Colour, icon.Colour) = (FrameTint, Colour.White);
        // Setup does not run again after a purchase, so the lock has to go here.
        lockIcon.SceneObject.SetActive(false);
        OnEquip?.Invoke(this);
    }

    public void Unequip() => (bg.Colour, icon.Colour) = (UnwornFrame * FrameTint, UnwornIcon);

    /// <summary>
    /// Has the shape of an OnEquip handler so that HeroLink can attach it; which cell was put on
    /// makes no difference.
    /// </summary>
    public void Unequip(SkinCellPool other) => Unequip();

    public void Select()
    {
        selected = true;
        selectedPointer.SceneObject.SetActive(true);
        selectedButton.Colour = Colour.White;
        OnSelected?.Invoke(this);
    }

    public void Toggle() => Select();

    public void Deselect()
    {
        selected = false;
        selectedPointer.SceneObject.SetActive(false);
        selectedButton.Colour = hiddenColor;
    }

    /// <summary>Putting on any of the others greys this one.</summary>
    public void HeroLink(List<SkinCellPool> heroCells)
    {
        // A cell must not listen to itself: Equip raises OnEquip after colouring, and would at
        // once be greyed again.
        foreach (var other in heroCells.Where(other => other != this))
        {
            other.OnEquip += Unequip;
        }
    }

    public void OnPointerEnter(PointerEvent pointer) => AudioMenuOpener.Play(SoundType.Hover);

    public void OnPointerExit(PointerEvent pointer) => HideTooltip();

    public void ShowTooltip()
    {
    }

    public void HideTooltip() => TooltipManager.Instance.OrNull()?.End();
}

/// <summary>The player's skin currency, kept up to date.</summary>
public sealed class SkinCurrencyDisplay : Component
{
    [Authored] public Label textDisplay = null!;

    public void UpdateValue() => textDisplay.Text = SkinManager.CurrentCurrencyText;

    protected override void Enabled()
    {
        // Changes made while the label was disabled were not heard, so the value is read afresh
        // before listening.
        UpdateValue();
        SkinManager.OnCurrencyChange += UpdateValue;
    }

    protected override void Disabled() => SkinManager.OnCurrencyChange -= UpdateValue;
}
