/*
 * Builds one cell for each hero and lets the player change which of them are in the pool. The pool
 * itself belongs to HeroDataManager; a cell's selected flag and colours only mirror it. A change
 * starts in a cell's Toggle or in the page's own fill and randomise methods, goes to
 * HeroDataManager, and ends in UpdateShopPool, which redraws the offers and the count. A cell
 * needs Setup before it can do much, since most of its methods return early without a hero.
 */
using System.Globalization;

namespace Corvane.Game.Screens;

/// <summary>
/// The page where the player picks the heroes that the shop may offer. Until the first hero is bought, turning a page
/// tops the pool up to its size again and redraws the first offers.
/// </summary>
public sealed class HeroPool : PoolEditor, IChecked
{
    private const string TitleKey = "Shop Heroes";

    /// <summary>A wrapper with the cell somewhere inside it.</summary>
    [Authored] public SceneObject heroCell = null!;

    public List<HeroCellPool> cells { get; } = [];

    public void RandomizePool() => Randomize(bundleSynergy: false);

    public void RandomizeSynergyPool() => Randomize(bundleSynergy: true);

    public void FillHeroPool(int tab)
    {
        HeroDataManager.FillPoolToMax(true);
        UpdateShopPool();
    }

    /// <summary>
    /// Where no shop exists, only the title is brought up to date.
    /// </summary>
    public void UpdateShopPool()
    {
        ShopSellerHeroes.Instance.OrNull()?.FirstShop();
        UpdateText();
    }

    /// <summary>
    /// The second number is a floor and not a cap, as any number of heroes may join: with a minimum
    /// of 10, a pool of 12 reads (12/10).
    /// </summary>
    public void UpdateText() => title.OrNull()?.Text = string.Format(
        CultureInfo.InvariantCulture, "{0} ({1}/{2})", Texts.Get(TitleKey), HeroDataManager.GetHeroPool().Count, HeroDataManager.MinimumHeroesInThePool);

    public void AddHero(HeroDataRework hero)
    {
        var wrapper = World.Spawn(heroCell, cellsPanel);
        wrapper.SetActive(true);
        // Inactive objects are searched too, so a cell that is switched off inside its wrapper is
        // still found.
        var cell = wrapper.GetInChildren<HeroCellPool>(includeInactive: true)!;
        cell.HeroPoolRef = this;
        // Setup redraws InputState, which Created makes, so the cell must have been created by
        // this point.
        cell.Setup(hero);
        cells.Add(cell);
    }

    public void Check(ContentCheck check) => check.NeedsText(TitleKey);

    protected override void PageTurned(int tab) => FillHeroPool(tab);

    protected override void FollowLanguage() => UpdateText();

    protected override List<Selectable> Rebuild()
    {
        // Destroys the cell's parent, because AddHero spawns a wrapper around each cell, and
        // removing the cell alone would leave that wrapper in the panel. Cells that are already
        // gone are passed over.
        cells.ForEach(cell => cell.OrNull()?.SceneObject.Parent.OrNull()?.Destroy());
        cells.Clear();
        HeroDataManager.GetAllHeroes(false).ForEach(AddHero);
        UpdateText();
        cells.ForEach(cell => cell.Follow(scrollRect));
        return cells.ConvertAll(cell => cell.Selectable);
    }

    private void Randomize(bool bundleSynergy)
    {
        // The pool changes first; the loop below then only brings each cell's look into line with
        // it.
        HeroDataManager.RandomizeHeroPool(bundleSynergy, true);
        foreach (var cell in cells.Where(cell => cell.data.Exists()))
        {
            if (HeroDataManager.IsHeroInPool(cell.data!))
            {
                cell.Select(true);
            }
            else
            {
                cell.Deselect(true);
            }
        }

        UpdateShopPool();
    }
}

/// <summary>One hero of the pool editor: lit while the shop may offer it, grey while not, and locked until earned.</summary>
public sealed class HeroCellPool : Component, IPointerEnter, IPointerExit, IPointerDown, ITooltipHaver, ISelect, IDeselect, IChecked
{
    private const string LockedTitleKey = "This hero is locked";
    private const string LockedTextKey = "You can unlock this hero performing challenges.";
    private static readonly Colour Dimmed = new(0.5f, 0.5f, 0.5f, 1);

    [Authored] public Image icon = null!;
    [Authored] public Image bg = null!;
    [Authored] public Image? selectedPointer;
    [Authored] public Image? selectedButton;
    [Authored] public Sprite? lockedSprite;
    [Authored] public Sprite? lockedBg;
    [Authored] public Colour hiddenColor = Colour.Clear;
    [Authored] public Image? synergyIcon;
    [Authored] public Image? synergyIcon2;
    [Authored] public SynergyTooltip? synergyTooltip;
    [Authored] public SynergyTooltip? synergyTooltip2;

    /// <summary>Where the hints sit, from the cell.</summary>
    [Authored] public Vector2 offset;

    public HeroPool? HeroPoolRef { get; set; }

    public HeroDataRework? data { get; private set; }

    /// <summary>In the pool.</summary>
    public bool selected { get; private set; } = true;

    /// <summary>
    /// Goes from false to true and is not set back. A hero earned later shows as unlocked once
    /// Rebuild has made a new cell for it.
    /// </summary>
    public bool lockedHero { get; private set; }

    public PointerStateBase InputState { get; private set; } = null!;

    public ScrollView? ScrollRect { get; private set; }

    public Selectable Selectable => Require<Selectable>();

    /// <summary>
    /// The view's movement mode before OnSelect changed it. Unrestricted doubles as the sign that
    /// there is nothing to put back, and OnDeselect then leaves the view alone.
    /// </summary>
    private ScrollMovement rememberedScroll = ScrollMovement.Unrestricted;

    private static PlayerControls.ShopActionsActions Actions => InputManager.PlayerControls.ShopActions;

    private static Colour FrameTint => ItemManager.Instance.RarityStringToColor(Rarities.Common);

    public void Setup(HeroDataRework hero)
    {
        data = null;
        bg.Colour = Dimmed * FrameTint;
        data = hero;
        icon.Sprite = hero.Sprite;
        bg.Sprite = ItemManager.Instance.RarityStringToSpriteBorder(Rarities.Common);
        selectedPointer.OrNull()?.SceneObject.SetActive(false);
        selectedButton.OrNull()?.Colour = hiddenColor;
        synergyTooltip.OrNull()?.synergy = hero.HeroSynergies.ElementAtOrDefault(0);
        synergyTooltip2.OrNull()?.synergy = hero.HeroSynergies.ElementAtOrDefault(1);
        InputState.RedrawOptions([Hint(Actions.Action, "InputSelect"), Hint(Actions.Shift, "InputShift")]);
        // Comes last because it may lock the cell, which replaces the sprites and hints set above.
        UpdateSelected();
    }

    public void UpdateSelected()
    {
        if (!data.Exists())
        {
            return;
        }

        if (HeroDataManager.IsHeroInPool(data))
        {
            Select(true);
        }
        else
        {
            Deselect(true);
        }

        // Follows the lit or grey look, since SetLocked has to override the sprite and the marks;
        // an unavailable hero ends up locked even if the pool holds it.
        if (!HeroDataManager.IsHeroAvailable(data))
        {
            SetLocked();
        }

        // Reads lockedHero to hide the icons, so it has to follow the locking.
        UpdateSynergies();
    }

    /// <summary>A hero only leaves the pool while more than its usual size are in it; any number may join.</summary>
    public void Toggle()
    {
        if (lockedHero || !data.Exists() || (selected && HeroDataManager.GetHeroPool().Count <= HeroDataManager.MinimumHeroesInThePool))
        {
            return;
        }

        if (selected)
        {
            Deselect(false);
        }
        else
        {
            Select(false);
        }

        // Runs after the pool has changed, because the title counts the pool as it is now.
        HeroPoolRef.OrNull()?.UpdateShopPool();
    }

    /// <summary>
    /// With isLoading true only the look changes, as when the cell is catching up with the pool;
    /// Toggle passes false, which changes the pool too.
    /// </summary>
    public void Select(bool isLoading)
    {
        selected = true;
        selectedPointer.OrNull()?.SceneObject.SetActive(true);
        selectedButton.OrNull()?.Colour = Colour.White;
        (bg.Colour, icon.Colour) = (FrameTint, Colour.White);
        // The membership test keeps a hero that is already in the pool from being added a second
        // time.
        if (!isLoading && data.Exists() && !HeroDataManager.IsHeroInPool(data))
        {
            HeroDataManager.AddHeroPool(data);
        }
    }

    public void Deselect(bool isLoading)
    {
        selected = false;
        selectedPointer.OrNull()?.SceneObject.SetActive(false);
        selectedButton.OrNull()?.Colour = hiddenColor;
        (bg.Colour, icon.Colour) = (Dimmed * FrameTint, Dimmed);
        if (!isLoading && data.Exists())
        {
            HeroDataManager.RemoveHeroPool(data);
        }
    }

    public void SetLocked()
    {
        (icon.Sprite, bg.Sprite) = (lockedSprite, lockedBg);
        selectedPointer.OrNull()?.SceneObject.SetActive(false);
        selectedButton.OrNull()?.Colour = hiddenColor;
        lockedHero = true;
        // Leaves out the select hint, since Toggle does nothing for a locked hero.
        InputState.RedrawOptions([Hint(Actions.Shift, "InputShift")]);
    }

    public void UpdateSynergies()
    {
        // The first icon is required: without it the second is not filled either.
        if (!synergyIcon.Exists() || !data.Exists())
        {
            return;
        }

        // Pairs each icon with the synergy in the same place. A hero with one synergy gives null
        // for the second, whose icon is cleared, turned white and hidden.
        foreach (var (image, synergy) in new[] { (synergyIcon, data.HeroSynergies.ElementAtOrDefault(0)), (synergyIcon2, data.HeroSynergies.ElementAtOrDefault(1)) })
        {
            if (!image.Exists())
            {
                continue;
            }

            image.Sprite = synergy.OrNull()?.Sprite;
            image.Colour = synergy.OrNull()?.Color ?? Colour.White;
            image.SceneObject.SetActive(!lockedHero && synergy.Exists());
        }
    }

    public void UpdateSkin()
    {
        if (data.Exists())
        {
            // A locked cell keeps its locked picture, so that a change of skin does not reveal the
            // hero.
            icon.Sprite = lockedHero ? lockedSprite : data.Sprite;
        }
    }

    /// <summary>Makes the gamepad's focus scroll this cell's row into view.</summary>
    public void Follow(ScrollView view) => ScrollRect = view;

    public void OnPointerEnter(PointerEvent pointer)
    {
        Get<BounceOnTrigger>()?.AnimateBounce();
        AudioMenuOpener.Play(SoundType.Hover);
    }

    public void OnPointerExit(PointerEvent pointer) => TooltipManager.Instance.OrNull()?.End();

    /// <summary>The side panel is turned to the hero before anything fills it, since it places each row by what it shows.</summary>
    public void OnPointerDown(PointerEvent pointer)
    {
        AudioMenuOpener.Play(SoundType.Hover);
        var panel = SideToolTipManager.Instance.OrNull();
        if (data.Exists() && panel.Exists())
        {
            if (lockedHero)
            {
                // Hidden so that the panel does not go on showing the hero pressed before.
                panel.Panel.SetActive(false);
            }
            else
            {
                panel.ShopHeroShowTooltip(data);
                panel.Panel.SetActive(true);
                ZivavorazizController.instance.OrNull()?.UpdateCurrentDisplaySprite(data.Sprite);
                panel.ChangeTab();
            }
        }

        OpenTooltip();
    }

    public void ShowTooltip()
    {
        TooltipManager.SetControllerPosition(Transform.Position);
        OpenTooltip();
    }

    public void HideTooltip() => TooltipManager.Instance.OrNull()?.End();

    public void OnSelect()
    {
        AudioMenuOpener.Play(SoundType.Hover);
        // Scrolls only for focus moved without the mouse; a list that jumped under the pointer
        // would put another cell beneath it.
        if (!InputManager.IsMouseActive && ScrollRect.Exists())
        {
            // Settles the layout before the bounds below are read, as they depend on it.
            UiLayout.Flush();
            ScrollRect.StopMovement();
            (rememberedScroll, ScrollRect.Movement) = (ScrollRect.Movement, ScrollMovement.Unrestricted);
            // Measures the wrapper where there is one, as it is the wrapper that takes up the
            // place in the panel.
            var rowTop = (SceneObject.Parent.OrNull() ?? SceneObject).Rect.WorldBounds.Max;
            // Moves the content by the gap between the view's top edge and the row's top. With the
            // edge at 0 and the row at -150, the content rises by 150 and the row lands at the
            // top; a row at 40, above the view, brings it down by 40.
            ScrollRect.Content.AnchoredPosition += Vector2.UnitY * (ScrollRect.Viewport.Bounds.Max.Y - ScrollRect.Viewport.ToLocal(rowTop).Y);
        }

        InputManager.AddState(InputState);
    }

    public void OnDeselect()
    {
        if (rememberedScroll != ScrollMovement.Unrestricted && ScrollRect.Exists())
        {
            ScrollRect.Movement = rememberedScroll;
        }

        InputManager.RemoveState(InputState);
    }

    public void Check(ContentCheck check)
    {
        check.NeedsText(LockedTitleKey);
        check.NeedsText(LockedTextKey);
    }

    protected override void Created()
    {
        // Made once for the cell's lifetime; Setup and SetLocked only redraw its hints.
        InputState = new PointerStateBase(SceneObject) { Offset = offset };
        InputState.RedrawOptions([Hint(Actions.Action, "InputSelect"), Hint(Actions.Shift, "InputShift")]);
    }

    protected override void Enabled()
    {
        SkinManager.OnHeroEquipSkin += SkinChanged;
        // Returns early while the cell has no hero. On later showings it picks up changes made to
        // the pool while the cell was hidden.
        UpdateSelected();
    }

    protected override void Disabled()
    {
        // Removed here as well as in OnDeselect, so that a cell hidden while it has the focus does
        // not leave its input state behind.
        InputManager.RemoveState(InputState);
        SkinManager.OnHeroEquipSkin -= SkinChanged;
    }

    private static (Sprite? Glyph, string Key) Hint(InputAction action, string key) => (InputManager.GetActionSprite(action), key);

    private void SkinChanged(string heroID)
    {
        // The event names whichever hero changed skin, so a cell answers only to its own; one
        // without a hero compares with null and ignores it.
        if (heroID == data.OrNull()?.ID)
        {
            UpdateSkin();
        }
    }

    private void OpenTooltip()
    {
        if (!TooltipManager.Instance.Exists() || !data.Exists())
        {
            return;
        }

        // A locked hero gets only the fixed texts, and nothing from its data reaches the tooltip.
        if (lockedHero)
        {
            TooltipManager.Instance.SetUp(Texts.Get(LockedTitleKey), "", Texts.Get(LockedTextKey), "");
        }
        else
        {
            TooltipManager.Instance.SetHeroRework(data, null, false);
        }
    }
}
