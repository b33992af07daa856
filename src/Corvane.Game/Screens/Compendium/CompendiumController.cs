namespace Corvane.Game.Screens;

/// <summary>
/// The item compendium: every item the mode allows, commons first, then a locked cell for each one still to be
/// earned. It pauses the game while it is open and is built afresh on every opening, so unlocks show at once.
/// </summary>
public sealed class CompendiumController : MonoSingleton<CompendiumController>, IChecked
{
    public const int Columns = 10;

    private static readonly string[] RarityOrder = ["Common", "Rare", "Epic", "Legendary", "Consumable", "Unique"];

    [Authored] public Button continueButton = null!;
    [Authored] public ScrollView scrollRect = null!;
    [Authored] public SceneObject itemPanel = null!;
    [Authored] public CompendiumCell cellRef = null!;

    /// <summary>The whole overlay, shown while it is open.</summary>
    [Authored] public SceneObject canvas = null!;

    /// <summary>In the order they are shown.</summary>
    public List<CompendiumCell> itemList { get; } = [];

    public CompendiumCell? SelectedCell { get; set; }

    public bool IsOpen => canvas.IsActive;

    /// <summary>A shop's side panel, put aside while the compendium lies over it.</summary>
    private SideToolTipManager? panelUnder;

    /// <summary>
    /// The tooltips of the cells would otherwise open the shop's side panel under the compendium and turn it to each
    /// item the pointer passes, and the shop would show the last of them once the compendium closed.
    /// </summary>
    public void Show()
    {
        HelperExtras.Pause();
        if (!IsOpen)
        {
            panelUnder = SideToolTipManager.Instance.OrNull();
            SideToolTipManager.Instance = null!;
        }

        canvas.SetActive(true);
        UpdateItems();
    }

    public void Hide()
    {
        HelperExtras.Unpause();
        SelectedCell = null;
        if (IsOpen && !SideToolTipManager.Instance.Exists())
        {
            SideToolTipManager.Instance = panelUnder!;
        }

        panelUnder = null;
        canvas.SetActive(false);
    }

    public void UpdateItems()
    {
        itemList.ForEach(cell => cell.OrNull()?.SceneObject.Destroy());
        itemList.Clear();
        SelectedCell = null;
        foreach (var rarity in RarityOrder)
        {
            SpawnCellsFromList(ItemManager.GetAllowedItems(rarity));
        }

        SpawnLockedCells(ItemManager.GetLockedItems());
        Connect();
    }

    public void SpawnCellsFromList(IEnumerable<ItemData> items)
    {
        foreach (var item in items.Where(item => !item.HideInCompendium))
        {
            AddCell(item);
        }
    }

    public void SpawnLockedCells(IEnumerable<ItemData> items)
    {
        foreach (var _ in items.Where(item => !item.HideInCompendium))
        {
            AddCell(null);
        }
    }

    public void Check(ContentCheck check) => CompendiumCell.Keys.ForEach(check.NeedsText);

    protected override void Started() => UpdateItems();

    private void AddCell(ItemData? item)
    {
        var cell = World.Spawn(cellRef, itemPanel);
        cell.SceneObject.SetActive(true);
        cell.Setup(item);
        itemList.Add(cell);
        if (cell.Get<ScrollButtonSelector>() is { } follower)
        {
            follower.ScrollRect = scrollRect;
        }
    }

    /// <summary>Left and right run on round the whole list; up from the top row stops at the first cell.</summary>
    public static void Link(IReadOnlyList<Selectable> cells, Selectable continueButton)
    {
        if (cells.Count == 0)
        {
            return;
        }

        for (var i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            cell.Left = cells[i == 0 ? cells.Count - 1 : i - 1];
            cell.Right = cells[i == cells.Count - 1 ? 0 : i + 1];
            cell.Down = i + Columns < cells.Count ? cells[i + Columns] : continueButton;
            cell.Up = i >= Columns ? cells[i - Columns] : cells[0];
        }

        cells[0].Up = continueButton;
        continueButton.Navigation = Navigation.Explicit;
        (continueButton.Up, continueButton.Down) = (cells[^1], cells[0]);
    }

    private void Connect() => Link(itemList.ConvertAll(cell => cell.Require<Selectable>()), continueButton);
}

/// <summary>One item of the compendium, or a locked one that gives nothing away.</summary>
public sealed class CompendiumCell : Component, IPointerEnter, IPointerExit, ITooltipHaver
{
    internal static readonly List<string> Keys = [LockedTitleKey, LockedTextKey];

    private const string LockedTitleKey = "This item is locked";
    private const string LockedTextKey = "You can unlock this item performing challenges.";
    private static readonly Colour Dimmed = new(0.5f, 0.5f, 0.5f, 1);

    [Authored] public Image icon = null!;
    [Authored] public Image bg = null!;
    [Authored] public Image selectedPointer = null!;
    [Authored] public Image selectedButton = null!;
    [Authored] public Sprite? lockedSprite;
    [Authored] public Sprite? lockedBg;
    [Authored] public Colour hiddenColor = Colour.Clear;

    /// <summary>None for a locked cell.</summary>
    public ItemData? data { get; private set; }

    /// <summary>The colour of the item's rarity, which the frame wears.</summary>
    private Colour frameTint = Colour.White;

    public void Setup(ItemData? item)
    {
        data = item;
        frameTint = item.Exists() ? ItemManager.Instance.RarityStringToColor(item.Rarity) : Colour.White;
        bg.Colour = Dimmed * frameTint;
        if (item.Exists())
        {
            icon.Sprite = item.Sprite;
            bg.Sprite = ItemManager.Instance.RarityStringToSpriteBorder(item.Rarity);
        }
        else
        {
            (icon.Sprite, bg.Sprite) = (lockedSprite, lockedBg);
        }

        selectedPointer.SceneObject.SetActive(false);
        selectedButton.Colour = hiddenColor;
    }

    public void Select()
    {
        if (CompendiumController.Instance.OrNull() is { } compendium)
        {
            if (compendium.SelectedCell.OrNull() is { } previous && previous != this)
            {
                previous.Deselect();
            }

            compendium.SelectedCell = this;
        }

        selectedPointer.SceneObject.SetActive(true);
        selectedButton.Colour = Colour.White;
        bg.Colour = frameTint;
    }

    public void Deselect()
    {
        selectedPointer.SceneObject.SetActive(false);
        selectedButton.Colour = hiddenColor;
        bg.Colour = Dimmed * frameTint;
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        Select();
        OpenTooltip();
    }

    public void OnPointerExit(PointerEvent pointer) => HideTooltip();

    public void ShowTooltip()
    {
        Select();
        TooltipManager.SetControllerPosition(Transform.Position);
        OpenTooltip();
    }

    public void HideTooltip()
    {
        Deselect();
        TooltipManager.Instance.OrNull()?.End();
    }

    private void OpenTooltip()
    {
        if (!TooltipManager.Instance.Exists())
        {
            return;
        }

        if (data.Exists())
        {
            var title = $"<color={ColorManager.GetKeyHex(data.Rarity.ToLowerInvariant())}>{Texts.Get($"itemTitle_{data.Name}")}</color>";
            var description = Texts.Get($"itemDesc_{data.Name}").Replace("\\n", "\n", StringComparison.Ordinal);
            // The name and the description head the tooltip itself: a shop's side panel, which would hold them, lies
            // under the compendium.
            var heading = $"{title}\n{ColorManager.Paint(description, "#c9bfe6")}";
            TooltipManager.Instance.SetUpTooltipItem(data, title, heading, "", description, null);
        }
        else
        {
            TooltipManager.Instance.SetUp(Texts.Get(LockedTitleKey), "", Texts.Get(LockedTextKey), "");
        }
    }
}

/// <summary>The buttons that open and close the compendium.</summary>
public sealed class CompendiumInterfaceTrigger : Component
{
    public void Show() => PauseMenu.Instance.StartedCompendiumScreen();

    public void Hide() => PauseMenu.Instance.ClosedCompendiumScreen();
}
