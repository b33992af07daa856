namespace Corvane.Game.Tests;

public sealed class TooltipTests : GameTest
{
    private readonly SideToolTipManager panel;

    public TooltipTests()
    {
        NewRun();
        panel = Spawn("{ extends: ui/screen, with: { order: 500 }, children: { Side: { extends: tooltips/side-panel } } }").GetInChildren<SideToolTipManager>()!;
        Frames();
    }

    private static TooltipManager Tooltip => TooltipManager.Instance;

    [Fact]
    public void A_hero_shows_its_health_and_skills_and_its_crowns_survive_the_texts()
    {
        var knight = Recruit("knight");
        ZonesManager.Instance.CompleteZoneWithHero(ZoneId.Forest, DifficultyOptions.Easy, ["knight"]);
        Click(knight);

        Assert.Equal("Knight", panel.title.Text);
        Assert.Contains($"{knight.HeroPrefab.max} Health", Read(panel.StatView));
        Assert.Contains($"{Texts.Get("lvl3")} - Hold the Line", Read(panel.Skills));
        Assert.All(panel.crownList!.crowns, crown => Assert.True(crown.SceneObject.IsActive));
        Assert.Equal([true, false, false, false, false], panel.crownList.crowns.Select(crown => crown.Colour == Colour.White));

        Click(Recruit("knight", level: 3));
        Assert.DoesNotContain(Texts.Get("lvl3"), Read(panel.Skills));
    }

    [Fact]
    public void The_lock_keeps_the_subject_whatever_is_clicked_but_follows_its_items()
    {
        var knight = Recruit("knight");
        Click(knight);
        Player.Click(panel.LockedToggle!);
        var before = Read(panel);

        Click(Recruit("archer"));
        panel.ShopHeroShowTooltip(Recruit("imp"));
        Tooltip.SetUpTooltipItem(Item("ad 3"));
        Tooltip.SetUpSynergy(knight.HeroSynergies[0], 2);
        panel.CloseSideTooltip();
        Frames();
        Assert.Equal(before, Read(panel));
        Assert.True(panel.Panel.IsActive);

        knight.AddItem(Item("ad 3"));
        Assert.Contains("3 Strength", Read(panel.StatView));
        Assert.False(TooltipManager.TooltipActive);
    }

    [Fact]
    public void A_change_of_language_writes_a_hero_or_an_item_out_again_and_puts_away_anything_else()
    {
        var knight = Recruit("knight");
        Click(knight);
        Player.Click(panel.LockedToggle!);
        Texts.Language = "DE";
        Assert.Equal("Ritter", panel.title.Text);
        Assert.DoesNotContain("Health", Read(panel.StatView));

        Player.Click(panel.LockedToggle!);
        Tooltip.SetUpTooltipItem(Item("ad 3"));
        Assert.DoesNotContain("Strength", Read(panel));
        Texts.Language = Texts.English;
        Assert.True(panel.Panel.IsActive);
        Assert.Contains("3 Strength", Read(panel));

        // An item that is gone, and texts put together by whoever filled the panel, can only be put away.
        var gone = Item("ad 2");
        Tooltip.SetUpTooltipItem(gone);
        gone.SceneObject.Destroy();
        Frames();
        Texts.Language = "DE";
        Assert.False(panel.Panel.IsActive);

        panel.Describe("Heading", "Text");
        Texts.Language = Texts.English;
        Assert.False(panel.Panel.IsActive);
    }

    [Fact]
    public void Spending_tokens_up_to_the_last_level_unlocks_the_final_skill_on_the_page()
    {
        Spawn("{ extends: ui/screen, children: { Bag: { extends: shop/bag } } }");
        var knight = Recruit("knight", level: 2);
        ShopData.Instance.AddTokens((knight.HeroSynergies[0], knight.tokensToLevel));
        Click(knight);
        Assert.True(panel.canLevelUpIcon!.IsActive);

        Player.Click(panel.levelBarDisplay.AutoLevel);
        Assert.Equal(3, knight.level);
        Assert.False(panel.levelBarDisplay.AutoLevel.SceneObject.IsActive);
        Assert.DoesNotContain(Texts.Get("lvl3"), Read(panel.Skills));
    }

    [Fact]
    public void A_tabs_badge_goes_out_when_the_pad_turns_to_its_page_as_when_the_tab_is_clicked()
    {
        Click(Recruit("knight", level: 2));
        NotificationAlertManager.Instance.RaiseLevel2Unlocked();
        var badge = panel.TabButtons[SideToolTipManager.StatsTab].GetInChildren<AlertIconEntity>()!;
        Assert.True(badge.isAlertActive);

        Player.Press(PadButton.RightShoulder);
        Frames();
        Assert.Equal(SideToolTipManager.StatsTab, panel.currentTabButton);
        Assert.False(badge.isAlertActive);
    }

    [Fact]
    public void An_item_after_a_hero_lists_its_stats_on_the_open_page()
    {
        Click(Recruit("knight"));
        panel.ChangeTab(SideToolTipManager.SkillsTab);
        Tooltip.SetUpTooltipItem(Item("ad 2.25", "'on-front: party hp 12.5%'", "dmg 5", "armor -1"));

        Assert.True(panel.MainProfile.SceneObject.IsActive);
        Assert.Equal("+2.2 Strength\nPlaced in front +12% Health for the party\n-1 Armour", Read(panel.MainProfile.rows, activeOnly: true).Trim());
        Assert.Equal("", Read(panel.Skills));
    }

    [Fact]
    public void A_synergy_opens_on_its_tier_and_draws_no_empty_hover_box()
    {
        Tooltip.SetUpSynergy(SynergyManager.Instance.GetSynergyByID("tough")!, 3);
        Frames();

        Assert.True(panel.Skills.SceneObject.IsActive);
        Assert.StartsWith("Tier 1\n(+1 hero for the next tier)", Read(panel.Skills));
        Assert.Empty(Tooltip.listBase.GetAllInChildren<Image>());
    }

    [Fact]
    public void The_next_hero_replaces_the_tag_chips_and_a_tab_change_puts_the_profile_back()
    {
        Click(Recruit("knight"));
        var chips = panel.CreatedTags.ToList();
        Assert.NotEmpty(chips);
        Assert.All(chips, chip => Assert.Equal(panel.TagsParent, chip.Parent));

        Click(Recruit("knight"));
        Frames();
        Assert.All(chips, chip => Assert.False(chip.Exists()));
        Assert.Equal(chips.Count, panel.CreatedTags.Count);
        Assert.Equal(chips.Count, panel.TagsParent.Children.Count(chip => chip.IsActiveSelf));

        var profile = panel.MainProfile.Rect;
        var place = (profile.AnchoredPosition, profile.Size);
        profile.AnchoredPosition += new Vector2(30, -40);
        panel.ChangeTab(SideToolTipManager.SkillsTab);
        Assert.Equal(place, (profile.AnchoredPosition, profile.Size));

        panel.FixedMainScrollTransform = false;
        profile.AnchoredPosition += new Vector2(30, -40);
        panel.ChangeTab(SideToolTipManager.ProfileTab);
        Assert.NotEqual(place, (profile.AnchoredPosition, profile.Size));
    }

    [Fact]
    public void A_pet_has_its_own_page_which_the_next_hero_does_not_inherit()
    {
        var owner = Spawn<HeroDataRework>("{ extends: heroes/knight/hero, with: { pets: [{ name: knightBulwark, level: 2, stats: [hp 17] }] } }");
        Frames();
        Click(owner);
        Player.Click(panel.TabButtons[SideToolTipManager.PetsTab]);
        Assert.Contains("17 Health", Read(panel.Pets, activeOnly: true));

        Click(Recruit("knight"));
        Assert.Equal(SideToolTipManager.ProfileTab, panel.currentTabButton);
    }

    [Fact]
    public void A_layout_from_keys_gives_a_plain_cell_its_keys_texts_and_leaves_out_kinds_that_a_key_cannot_fill()
    {
        var layout = TooltipManager.GenerateColumnSetUp([[new(TooltipType.item, "Rake"), new(TooltipType.basic, "DeityTitan"), new(TooltipType.hero, "knight")]]);
        var plain = Assert.IsType<TooltipPresetBasic>(Assert.Single(layout.List[0].Presets));
        Assert.Equal(("DeityTitan", TooltipType.basic), (plain.TooltipKey, plain.Preset));

        Tooltip.SetUpWithPreset(layout, null);
        Frames();
        var cell = Assert.Single(Tooltip.listBase.GetAllInChildren<TooltipCell>());
        Assert.Equal($"{Texts.Get("DeityTitan")}\n{Texts.Get("DeityTitan1")}\n{Texts.Get("DeityTitan2")}", Read(cell, activeOnly: true));

        plain.TooltipKey = "NoSuchTooltip";
        Tooltip.SetUpWithPreset(layout, null);
        Frames();
        Assert.Empty(Tooltip.listBase.GetAllInChildren<TooltipCell>());
        layout.SceneObject.Destroy();
    }

    [Fact]
    public void An_item_cell_shows_only_the_texts_it_is_given_and_hides_once_they_are_cleared()
    {
        var cell = Spawn<TooltipCellItem>("""
            components: [!TooltipCellItem { title: Title, synergy: Synergy, description: Description, small: Small }]
            children: { Title: { components: [!Label {}] }, Synergy: { components: [!Label {}] }, Description: { components: [!Label {}] }, Small: { components: [!Label {}] } }
            """);

        cell.SetUpCell(new TooltipTexts("Rake", "", "Leave it lying about.", ""), SideToolTipType.DONTSHOW);
        Assert.Equal("Rake\nLeave it lying about.", Read(cell, activeOnly: true));
        Assert.Equal((true, false), (cell.SceneObject.IsActive, cell.synergy!.SceneObject.IsActiveSelf));

        cell.CleanUpFields();
        Assert.False(cell.SceneObject.IsActiveSelf);
        Assert.Equal("Rake", cell.titleRef.Advanced);
    }

    [Fact]
    public void Advanced_cells_show_while_shift_is_held()
    {
        var layout = TooltipManager.GenerateColumnSetUp([[new(TooltipType.skill, "knightCleave"), new(TooltipType.skill, "knightBulwark")]]);
        layout.List[0].Presets[1].OnlyVisibleWithShift = true;
        Tooltip.SetUpWithPreset(layout, null);
        Frames();
        Assert.Single(Tooltip.listBase.GetAllInChildren<TooltipCell>());

        Player.Hold(Key.LeftShift);
        Frames();
        Assert.Equal(2, Tooltip.listBase.GetAllInChildren<TooltipCell>().Count);

        Player.Release(Key.LeftShift);
        Frames();
        Assert.Single(Tooltip.listBase.GetAllInChildren<TooltipCell>());
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 1, 0)]
    [InlineData(0.5f, 0, 0.5f)]
    [InlineData(1, 0, 1)]
    public void The_tooltip_stays_on_the_screen_and_ends_with_the_scene(float x, float y, float textSize)
    {
        SliderFontSize.currentValue = textSize;
        InputManager.IsMouseActive = false;
        TooltipManager.SetControllerPosition(Camera.Main.ViewportToWorld(new Vector2(x, y)));
        Click(Recruit("knight"));

        var (box, view) = (Tooltip.moveContainer.WorldBounds, Camera.Main.View.Grown(0.01f));
        Assert.True(box.Height > 1 && view.Contains(box.Min) && view.Contains(box.Max), $"{box} is not inside {view}.");
        Assert.False(box.Contains(TooltipManager.ControllerSelectPosition));

        Enter("Menu");
        Assert.False(TooltipManager.TooltipActive);
        Assert.Empty(Tooltip.listBase.Children);
    }

    /// <summary>Every number on the page, its skills' filled in from content and its stats' worked out, in the player's own mark.</summary>
    [Theory]
    [InlineData("EN", '.')]
    [InlineData("DE", ',')]
    [InlineData("ES", ',')]
    [InlineData("PL", ',')]
    [InlineData("PT", ',')]
    [InlineData("JP", '.')]
    public void A_heros_page_writes_its_fractions_with_the_languages_decimal_mark(string language, char mark)
    {
        Texts.Language = language;
        var champ = Recruit("champ");
        champ.AddItem(Item("ad 2.25"));
        Click(champ);
        var (skills, stats) = (Read(panel.Skills), Read(panel.StatView));

        Assert.Contains($"1{mark}2", skills);
        Assert.Contains($"2{mark}2", stats);
        Assert.DoesNotMatch(mark == '.' ? @"\d,\d" : @"\d\.\d", skills + stats);
    }

    private static string Read(ISceneNode node, bool activeOnly = false) =>
        string.Join('\n', node.SceneObject.GetAllInChildren<Label>(includeInactive: !activeOnly)
            .Where(label => !label.SceneObject.IsBeingDestroyed && label.Text != "")
            .Select(label => RichText.Strip(label.Text)));

    private ItemData Item(params string[] effects) =>
        Spawn<ItemData>($"components: [!ItemData {{ name: Stick, rarity: rare, itemEffects: [{string.Join(", ", effects)}] }}]");

    /// <summary>What a party cell does when its hero is clicked.</summary>
    private void Click(HeroDataRework hero)
    {
        panel.PartyHeroShowTooltip(hero);
        Tooltip.SetHeroRework(hero, null, isShop: false);
        Frames();
    }
}
