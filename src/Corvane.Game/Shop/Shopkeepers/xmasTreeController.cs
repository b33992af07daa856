/*
 * Turns decorations into points and, after one night, points into gifts. FilterInteraction
 * consumes a dragged decoration, adds its worth to XmasPermanence and redraws the tree. Started
 * restores saved gifts and, when a sleep is due, locks the way on and shows the sleep button. That
 * button leads through SleepToGetGifts to the Night routine, which fills the slots by way of Give,
 * saves, and leaves a timer to unlock the way on. Points and the slept flag are static, while the
 * gifts are kept in the bag.
 */
namespace Corvane.Game.Shop;

/// <summary>
/// The Christmas tree in the shop. Decorations hung on it earn points; in the last shop before the boss the party must
/// sleep under it, and wakes to three gifts bought with those points, or to coal under a bare tree.
/// </summary>
public sealed class xmasTreeController : Component, IDrop, IPointerEnter, IPointerExit, IPointerClick, IHotkeyObject, ITooltipHaver
{
    public const int LastLayerBeforeBoss = MapGlobalInfo.MaxLayer - 1;
    public const int PointsPerGift = 15;
    public const int PointsPerStep = 5;

    /// <summary>From the sleep to the way on opening again.</summary>
    public const float NightSeconds = NightFalls + WakeUp + 0.1f;

    private const string MaxQuestEvent = "maxXmas";
    /// <summary>
    /// Compared with a strict greater-than, so the quest event needs 45 points, exactly what three
    /// full gifts of 15 cost.
    /// </summary>
    private const int MaxQuestPoints = 44;
    private const float TierOfTheGifts = 5;
    private const float CurtainSeconds = 1f;
    private const float NightFalls = 0.5f;
    private const float WakeUp = 5f;
    private const float LateSparks = 0.5f;
    private const float CoalSound = 1f;

    /// <summary>
    /// Runs parallel to itemSlot: the same index means the same gift. It may be shorter, in which
    /// case the later gifts have no picture.
    /// </summary>
    [Authored] public List<ShopItemCellImage> itemImage = [];
    [Authored] public List<PartyItem> itemSlot = [];

    /// <summary>By decoration, then the tree after the night last.</summary>
    [Authored] public List<Sprite> treeArtProgress = [];
    [Authored] public Image? treeImage;
    [Authored] public int maxPoints = 45;
    [Authored] public Button? nextButton;
    [Authored] public Button? XmasButton;
    [Authored] public SceneObject? particleEffect;
    [Authored] public Transform? pivot;
    [Authored] public SoundClip? audioHover;
    [Authored] public SoundClip? audioDecoration;
    [Authored] public SoundClip? audioSleep;
    [Authored] public SoundClip? audioSleep2;
    [Authored] public SoundClip? audioHohoho;
    [Authored] public SoundClip? audioCoal;
    [Authored] public ItemData? itemCoalRef;
    [Authored] public ItemData? itemLootboxRef;
    [Authored] public ItemData? itemDuelPresentRef;

    public static xmasTreeController? Instance { get; private set; }

    public Selectable? Selectable { get; private set; }

    /// <summary>The picture the tree shows now.</summary>
    public int ArtIndex { get; private set; }

    private static readonly string[] DecorationRarities = [Rarities.Common, Rarities.Rare, Rarities.Epic, Rarities.Legendary, Rarities.Unique];

    /// <summary>
    /// A rarity not named here is worth nothing, though the decoration is still accepted and used
    /// up.
    /// </summary>
    private static int PointsOf(string rarity) => rarity switch
    {
        Rarities.Common => 1,
        Rarities.Rare => 2,
        Rarities.Epic => 3,
        Rarities.Legendary => 4,
        Rarities.Unique => 5,
        _ => 0,
    };

    /// <summary>
    /// Only a PartyItem cell counts, so a decoration still lying in a shop offer cannot be hung.
    /// </summary>
    private static ItemData? DecorationIn(SceneObject? offered) =>
        offered.OrNull()?.Get<PartyItem>() is { } cell && cell.GetSwapItemData() is { IsDecoration: true } item ? item : null;

    /// <summary>Hangs a dragged decoration on the tree; anything else is refused and stays where it was.</summary>
    public bool FilterInteraction(SceneObject? offered)
    {
        if (offered.OrNull()?.Get<PartyItem>() is not { } cell || DecorationIn(offered) is not { } decoration)
        {
            return false;
        }

        XmasPermanence.ActualPoints += PointsOf(decoration.Rarity);
        AudioMenuOpener.PlayDirect(audioDecoration);
        Sparks(pivot.OrNull() ?? Transform, ItemManager.Instance.RarityStringToColor(decoration.Rarity));
        // The cell lets go of the decoration before it is destroyed, so it is not left holding a
        // dead object.
        cell.ReplaceSwapItem(null);
        decoration.SceneObject.Destroy();
        UpdateTreeArt();
        cell.EndPick();
        // Saved at once, so that the spent decoration and the points gained for it are recorded
        // together.
        BrumelSaveManager.SaveIfPresent();
        return true;
    }

    public void OnDrop(PointerEvent pointer)
    {
        if (!FilterInteraction(pointer.Dragged))
        {
            ShopHints.Refuse();
        }
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        AudioMenuOpener.PlayDirect(audioHover);
        Explain(pointer.Dragged);
    }

    public void OnPointerExit(PointerEvent pointer) => HideTooltip();

    public void OnPointerClick(PointerEvent pointer) => Describe();

    /// <summary>Tells in the side panel what the tree is for, how many points hang on it and what a decoration is worth.</summary>
    public void Describe()
    {
        if (SideToolTipManager.Instance.OrNull() is not { } panel)
        {
            return;
        }

        panel.Describe(Texts.Get("XmasTree"), WhatItAsks());
        panel.ShowPicture(treeArtProgress.ElementAtOrDefault(ArtIndex));
        var points = ColorManager.Paint($"{XmasPermanence.ActualPoints}/{maxPoints}", "gold");
        SideToolTipManager.CreateTextCell($"{Texts.Get("XmasTree_Points")} {points}", SideToolTipType.DEFAULTTYPE);
        var worth = string.Join("  ", DecorationRarities.Select(rarity => ColorManager.Paint($"+{PointsOf(rarity)}", rarity)));
        SideToolTipManager.CreateTextCell($"{Texts.Get("XmasTree_Worth")}\n{worth}", SideToolTipType.DEFAULTTYPE);
        // Hands the panel this method itself rather than the finished text, so a later call builds
        // the text from the points of that moment.
        panel.Remember(Describe);
    }

    public bool HotkeyCanReceive(SceneObject selectedObject) => DecorationIn(selectedObject).Exists();

    public void ShowTooltip()
    {
        ShopHints.PointAt(this);
        Explain(null);
    }

    public void HideTooltip() => ShopHints.End();

    /// <summary>The sleep button: the night turns the points into three gifts, once an act.</summary>
    public void SleepToGetGifts()
    {
        // Night sets this flag, so once it has begun a further press starts nothing.
        if (XmasPermanence.HasSlept)
        {
            return;
        }

        LevelLoader.Instance.OrNull()?.BlinkCurtains(CurtainSeconds);
        StartRoutine(Night());
    }

    public void UpdateTreeArt()
    {
        if (treeArtProgress.Count == 0)
        {
            return;
        }

        var progress = Math.Min(maxPoints, XmasPermanence.ActualPoints) / (float)maxPoints;
        // Points can reach no picture beyond index Count - 4; the last one is shown by Night and
        // Started. With 10 pictures and a maximum of 45, 20 points give floor(0.44 * 6) = 2, and
        // 45 or more give 6. With four pictures or fewer the index stays 0.
        ShowArt((int)MathF.Floor(progress * Math.Max(0, treeArtProgress.Count - 4)));
    }

    public void DebugPoints() => AddPoints(10);

    public void DebugPoints5() => AddPoints(5);

    protected override void Created()
    {
        Instance = this;
        Selectable = Get<Selectable>();
    }

    protected override void Enabled()
    {
        foreach (var image in itemImage)
        {
            image.EmptyVisualSlot();
        }

        UpdateTreeArt();
    }

    protected override void Started()
    {
        // Without gift slots there is nothing to restore, and the buttons are left as they are.
        if (itemSlot.Count == 0)
        {
            return;
        }

        var bag = BagData.Instance;
        for (var slot = 0; slot < itemSlot.Count; slot++)
        {
            // The handler needs its own copy: a for loop has a single variable, and by the time a
            // gift is taken it would equal itemSlot.Count.
            var index = slot;
            itemSlot[slot].SetItem(bag.XmasItems.ElementAtOrDefault(slot), isLoad: true);
            itemSlot[slot].OnSetSold += () => ForgetGift(index);
        }

        // The sleep is forced only when all three hold: the last layer before the boss, the
        // Christmas modifier switched on, and no sleep so far.
        var mustSleep = MapGlobalInfo.actualLayer == LastLayerBeforeBoss && DifficultyManager.GetModifierStatus(DifficultyModifierOptions.XmasEvent) && !XmasPermanence.HasSlept;
        if (mustSleep)
        {
            nextButton.OrNull()?.Interactable = false;
        }

        XmasButton.OrNull()?.SceneObject.SetActive(mustSleep);
        // After the night the points are zero, so UpdateTreeArt alone would draw the first
        // picture; the lit one has to be chosen here.
        if (XmasPermanence.HasSlept && MapGlobalInfo.actualLayer == LastLayerBeforeBoss && !HoldsCoal())
        {
            ShowArt(treeArtProgress.Count - 1);
        }
    }

    protected override void Destroyed()
    {
        // A newer tree may already have taken over Instance, and that reference must survive this
        // one's end.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    /// <summary>
    /// Coal under the tree means it was bare at the night, and a bare tree stays unlit in the morning. Once the gifts
    /// have all been taken nothing tells the nights apart, and the tree is drawn lit, as after most nights.
    /// </summary>
    private bool HoldsCoal() =>
        itemCoalRef.OrNull()?.Name is { } coal && itemSlot.Exists(slot => slot.ItemDataL.OrNull()?.Name == coal);

    private static void ForgetGift(int slot)
    {
        var gifts = BagData.Instance.XmasItems;
        if (slot < gifts.Count)
        {
            // Set to null rather than removed, because removal would shift the later gifts into
            // the wrong slots.
            gifts[slot] = null;
        }
    }

    private void AddPoints(int points)
    {
        // The points themselves are not capped here; UpdateTreeArt limits them to maxPoints just
        // for the picture.
        XmasPermanence.ActualPoints += points;
        Log.Info($"+{points} points");
        UpdateTreeArt();
    }

    private void ShowArt(int index)
    {
        // Bounds the index to the list, and gives 0 for an empty list, where no picture is set.
        ArtIndex = Math.Clamp(index, 0, Math.Max(0, treeArtProgress.Count - 1));
        if (treeImage.Exists() && treeArtProgress.Count > 0)
        {
            treeImage.Sprite = treeArtProgress[ArtIndex];
        }
    }

    private IEnumerator<Wait> Night()
    {
        // Set before the first wait, so a second press during the night is turned away by
        // SleepToGetGifts.
        XmasPermanence.HasSlept = true;
        XmasButton.OrNull()?.SceneObject.SetActive(false);
        yield return Wait.Seconds(NightFalls);
        AudioMenuOpener.PlayDirect(audioSleep2);
        // Runs beside the rest of the night and starts after the first wait, so the way on opens
        // about 0.5 + 5 = 5.5 seconds after the sleep began. NightSeconds adds a 0.1 second margin
        // to that.
        StartRoutine(BrumelExtensions.WaitXSeconds(() => nextButton.OrNull()?.Interactable = true, WakeUp));
        if (XmasPermanence.ActualPoints > 0)
        {
            AudioMenuOpener.PlayDirect(audioSleep);
            // Has to come before the loop, which spends the points.
            if (XmasPermanence.ActualPoints > MaxQuestPoints)
            {
                QuestManager.OnGeneric?.Invoke(new QuestGenericPayload { EventID = MaxQuestEvent });
            }

            for (var slot = 0; slot < itemSlot.Count; slot++)
            {
                // Each slot takes up to 15 points from what the earlier ones left. With 22 points,
                // three slots get 15, 7 and 0.
                var points = Math.Min(XmasPermanence.ActualPoints, PointsPerGift);
                XmasPermanence.ActualPoints -= points;
                // Whole-number division sets the bands: 0 to 4 points give a common item, 5 to 9 a
                // rare one, 10 to 14 the lootbox and 15 the duel present. The 15, 7 and 0 above
                // thus become a duel present, a rare item and a common item, so a slot with no
                // points left still gets a gift.
                var gift = (points / PointsPerStep) switch
                {
                    0 => ItemManager.Instance.GetRandomOfTier(Rarities.Common),
                    1 => ItemManager.Instance.GetRandomOfTier(Rarities.Rare),
                    2 => itemLootboxRef,
                    _ => itemDuelPresentRef,
                };
                if (Give(slot, gift) is { } given)
                {
                    given.Get<AttributeController>()?.AddAttributeValue("tier", TierOfTheGifts);
                    Sparks(itemSlot[slot].Transform, ItemManager.Instance.RarityStringToColor(given.Rarity));
                }
            }

            ShowArt(treeArtProgress.Count - 1);
            // Whatever the slots did not use up is lost, and no points carry over.
            XmasPermanence.ActualPoints = 0;
            AudioMenuOpener.PlayDirect(audioHohoho);
            StartRoutine(BrumelExtensions.WaitXSeconds(() => Sparks(pivot.OrNull() ?? Transform, ItemManager.Instance.RarityStringToColor(Rarities.Legendary)), LateSparks));
        }
        else
        {
            for (var slot = 0; slot < itemSlot.Count; slot++)
            {
                // Coal gets neither the tier bonus nor sparks, and ShowArt is not called, so the
                // tree keeps the picture it had.
                Give(slot, itemCoalRef);
            }

            StartRoutine(BrumelExtensions.WaitXSeconds(() => AudioMenuOpener.PlayDirect(audioCoal), CoalSound));
        }

        // Comes after both branches, so the gifts or coal are saved together with the slept flag,
        // before the way on reopens.
        BrumelSaveManager.SaveIfPresent();
    }

    /// <summary>Puts a copy of the gift into the slot, its picture and the saved list.</summary>
    private ItemData? Give(int slot, ItemData? template)
    {
        // An unassigned template leaves the slot, the picture and the saved list untouched, and
        // the null result tells Night to skip the bonus and sparks.
        if (!template.Exists())
        {
            return null;
        }

        var bag = BagData.Instance;
        var gift = World.Spawn(template, bag.ItemHolder);
        itemImage.ElementAtOrDefault(slot).OrNull()?.SetItem(gift);
        itemSlot[slot].SetItem(gift, isLoad: true);
        // Pads the list so that the index exists: for slot 2 and an empty list, three nulls are
        // added and the last is then replaced.
        while (bag.XmasItems.Count <= slot)
        {
            bag.XmasItems.Add(null);
        }

        bag.XmasItems[slot] = gift;
        return gift;
    }

    private void Sparks(Transform place, Colour colour)
    {
        if (!particleEffect.Exists())
        {
            return;
        }

        var sparks = World.Spawn(particleEffect, place.Position);
        if (sparks.Get<Particles>() is { } particles)
        {
            particles.StartColour = colour;
        }

        sparks.Destroy(2f);
    }

    /// <summary>How many shops are left before the night under the tree, or whether it has come.</summary>
    private static string WhatItAsks() => MapGlobalInfo.actualLayer < LastLayerBeforeBoss
        ? $"{LastLayerBeforeBoss - MapGlobalInfo.actualLayer}{Texts.Get("XmasTree_Default")}"
        : Texts.Get(XmasPermanence.HasSlept ? "XmasTree_EndXmas" : "XmasTree_SleepToGet");

    /// <summary>What the tree says, about itself or about what is dragged over it.</summary>
    private void Explain(SceneObject? dragged)
    {
        var title = Texts.Get("XmasTree");
        switch (dragged.OrNull()?.Get<ShopCell>())
        {
            // Something without a shop cell is being dragged, and the tree says nothing. This case
            // must stand before the plain null one, which is meant for no drag at all.
            case null when dragged.Exists():
                return;
            case null:
                ShopHints.Show(title, WhatItAsks());
                break;
            case PartyItem:
                ShopHints.Show(title, Texts.Get(DecorationIn(dragged).Exists() ? "XmasTree_Drag_Decor" : "XmasTree_Drag_NotDecor"));
                break;
            case ShopItem or ShopHero or PartyHero or ShopTokenDisplay:
                ShopHints.Show(title, Texts.Get("XmasTree_Drag_NotDecor"));
                break;
        }
    }
}
