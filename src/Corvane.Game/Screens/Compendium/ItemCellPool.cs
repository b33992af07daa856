namespace Corvane.Game.Screens;

/// <summary>What the player thinks of an item: nothing, wants it more often, or never wants to see it.</summary>
public enum ItemPoolState
{
    neutral = 0,
    favorite = 1,
    banned = 2,
}

/// <summary>
/// The page where the player marks items as favourites or bans them from the run's offers. Until the first hero is
/// bought, turning a page also rolls the starting items again.
/// </summary>
public sealed class ItemPool : PoolEditor, IChecked
{
    private const string TitleKey = "ItemsPool";

    private static readonly string[] Rarities = ["Common", "Rare", "Epic", "Legendary"];

    [Authored] public ItemCellPool itemCell = null!;
    [Authored] public RandomizeStartingItems? randomizeItemsButton;

    /// <summary>Also lists every unique and consumable item, allowed or not.</summary>
    [Authored] public bool consumableAndUnique;

    public List<ItemCellPool> cells { get; } = [];

    /// <summary>
    /// Rolls the starting items again, which starts the party afresh; so once a hero has been hired this does nothing,
    /// even after the page has been closed and opened again. A roller that its screen keeps hidden, as it does until
    /// starting items have been earned, rolls nothing either.
    /// </summary>
    public void Refresh(int tab)
    {
        ItemManager.ReloadCurrentItemLists();
        if (randomizeItemsButton.Exists() && randomizeItemsButton.SceneObject.IsActive)
        {
            randomizeItemsButton.RandomizeItems();
        }
    }

    public void Save() => BrumelSaveManager.Instance.OrNull()?.SaveAll();

    /// <summary>Bans every item that a player may ban, or frees them all when they are all banned already.</summary>
    public void ToggleBanButton()
    {
        var bannable = cells.Where(cell => cell.data.Exists() && !cell.data.IsBasic).ToList();
        var freeing = bannable.TrueForAll(cell => cell.state == ItemPoolState.banned);
        foreach (var cell in bannable)
        {
            if (freeing)
            {
                cell.SetNeutralVisual();
                ItemManager.PlayerNeutralItem(cell.data!);
            }
            else
            {
                cell.SetBanVisual();
                ItemManager.PlayerRemoveItem(cell.data!);
            }
        }
    }

    public void AddItem(ItemData item)
    {
        var cell = World.Spawn(itemCell, cellsPanel);
        cell.SceneObject.SetActive(true);
        cell.pool = this;
        cell.Setup(item);
        cells.Add(cell);
    }

    public void Check(ContentCheck check) => check.NeedsText(TitleKey);

    protected override void PageTurned(int tab) => Refresh(tab);

    protected override List<Selectable> Rebuild()
    {
        cells.ForEach(cell => cell.OrNull()?.SceneObject.Destroy());
        cells.Clear();
        foreach (var rarity in Rarities)
        {
            ItemManager.GetAllowedItems(rarity).ForEach(AddItem);
        }

        if (consumableAndUnique)
        {
            var catalogue = ItemManager.Instance.itemList;
            catalogue.Where(item => item.Rarity == Items.Rarities.Unique).ToList().ForEach(AddItem);
            catalogue.Where(item => item.IsConsumable).ToList().ForEach(AddItem);
        }

        title.OrNull()?.Key = TitleKey;
        cells.ForEach(cell => cell.Get<ScrollButtonSelector>()?.ScrollRect = scrollRect);
        return cells.ConvertAll(cell => cell.Require<Selectable>());
    }
}

/// <summary>One item of the pool editor, with a mark for what the player thinks of it.</summary>
public sealed class ItemCellPool : Component, IPointerEnter, IPointerDown, ITooltipHaver
{
    private static readonly Colour Transparent = new(1, 1, 1, 0);
    private static readonly Colour Green = new(0, 1, 0, 1);
    private static readonly Colour Red = new(1, 0, 0, 1);

    [Authored] public Image icon = null!;
    [Authored] public Image bg = null!;
    [Authored] public Image? selectedPointer;
    [Authored] public Image? selectedButton;
    [Authored] public Image? statusIcon;
    [Authored] public Sprite? bannedIcon;
    [Authored] public Sprite? favoritedIcon;
    [Authored] public Sprite? basicIcon;

    public ItemPool? pool { get; set; }

    public ItemData? data { get; private set; }

    public ItemPoolState state { get; private set; }

    /// <summary>The colour of the item's rarity, which the frame wears.</summary>
    private Colour frameTint = Colour.White;

    public void Setup(ItemData item)
    {
        data = item;
        icon.Sprite = item.Sprite;
        bg.Sprite = ItemManager.Instance.RarityStringToSpriteBorder(item.Rarity.ToLowerInvariant());
        frameTint = ItemManager.Instance.RarityStringToColor(item.Rarity.ToLowerInvariant());
        bg.Colour = frameTint;
        if (item.IsBasic)
        {
            selectedButton.OrNull()?.Colour = Transparent;
            (bg.Colour, icon.Colour) = (frameTint, Colour.White);
            ShowStatus(basicIcon);
        }

        SetVisualState(ItemManager.IsItemFavorite(item) ? ItemPoolState.favorite
            : ItemManager.IsItemPlayerRemoved(item) ? ItemPoolState.banned
            : ItemPoolState.neutral);
    }

    /// <summary>A basic item cannot be banned, so it shows as neutral instead.</summary>
    public void SetVisualState(ItemPoolState next)
    {
        var isBasic = data.OrNull()?.IsBasic == true;
        if (next == ItemPoolState.banned && isBasic)
        {
            next = ItemPoolState.neutral;
        }

        switch (next)
        {
            case ItemPoolState.neutral when isBasic:
                selectedButton.OrNull()?.Colour = Transparent;
                ShowStatus(basicIcon);
                (bg.Colour, icon.Colour) = (frameTint, Colour.White);
                break;
            case ItemPoolState.neutral:
                selectedPointer.OrNull()?.SceneObject.SetActive(true);
                selectedButton.OrNull()?.Colour = Colour.White;
                statusIcon.OrNull()?.SceneObject.SetActive(false);
                break;
            case ItemPoolState.favorite:
                selectedPointer.OrNull()?.SceneObject.SetActive(true);
                selectedButton.OrNull()?.Colour = Green;
                ShowStatus(favoritedIcon);
                if (isBasic)
                {
                    (bg.Colour, icon.Colour) = (frameTint, Colour.White);
                }

                break;
            case ItemPoolState.banned:
                selectedPointer.OrNull()?.SceneObject.SetActive(true);
                selectedButton.OrNull()?.Colour = Red;
                ShowStatus(bannedIcon);
                break;
        }

        state = next;
    }

    public void SetNeutralVisual() => SetVisualState(ItemPoolState.neutral);

    public void SetBanVisual() => SetVisualState(ItemPoolState.banned);

    /// <summary>Rare and epic items go neutral, favourite, banned; others neutral, banned; a basic one never leaves neutral.</summary>
    public void Toggle()
    {
        if (!data.Exists())
        {
            return;
        }

        switch (state)
        {
            case ItemPoolState.banned:
            case ItemPoolState.favorite when data.IsBasic:
                ItemManager.PlayerNeutralItem(data);
                SetVisualState(ItemPoolState.neutral);
                break;
            case ItemPoolState.favorite:
                ItemManager.PlayerRemoveItem(data);
                SetVisualState(ItemPoolState.banned);
                break;
            case ItemPoolState.neutral when data.Rarity is Items.Rarities.Rare or Items.Rarities.Epic:
                ItemManager.PlayerFavoriteItem(data);
                SetVisualState(ItemPoolState.favorite);
                break;
            default:
                ItemManager.PlayerRemoveItem(data);
                SetVisualState(ItemPoolState.banned);
                break;
        }
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        Get<BounceOnTrigger>()?.AnimateBounce();
        AudioMenuOpener.Play(SoundType.Hover);
    }

    /// <summary>The side panel is turned to items before it is filled, since it places each row by what it shows.</summary>
    public void OnPointerDown(PointerEvent pointer)
    {
        if (!data.Exists())
        {
            return;
        }

        var colour = ColorManager.GetKeyHex(data.Rarity.ToLowerInvariant());
        SideToolTipManager.Instance.OrNull()?.OpenSideToolTipItem();
        TooltipManager.Instance.OrNull()?.SetUpTooltipItem(data, $"<color={colour}>", "", "", Texts.Get($"itemDesc_{data.Name}"), null);
        SideToolTipManager.UpdateTitle($"<color={colour}>{Texts.Get($"itemTitle_{data.Name}")}{(data.Refine > 0 ? $" +{data.Refine}" : "")}</color>");
        ZivavorazizController.instance.OrNull()?.UpdateCurrentDisplaySprite(data.Sprite);
    }

    public void ShowTooltip()
    {
    }

    public void HideTooltip()
    {
    }

    private void ShowStatus(Sprite? sprite)
    {
        if (statusIcon.Exists())
        {
            statusIcon.Sprite = sprite;
            statusIcon.SceneObject.SetActive(true);
        }
    }
}
