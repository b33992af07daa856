/*
 * Plays the mystery events and the treasure chest through their screen and checks what each choice
 * does to gold, tokens, bag and party. A test starts a run, calls Open to force one chosen event
 * with a known purse, calls Take to click the option of a party slot, and then reads the
 * singletons that hold the outcome. Others check the drawing of events over a run, the rows and
 * tooltips of the gains, and the content and import of the events. The small properties at the top
 * look up the current state at each use, so they stay valid after a relaunch.
 */
using static Corvane.Game.Run.InteractionNodeRewardType;

namespace Corvane.Game.Tests;

public sealed class MysteryTests : GameTest
{
    /// <summary>
    /// The gold that Open leaves the party with, so that tests can state what remains after a price
    /// as a plain number.
    /// </summary>
    private const int Purse = 20;

    public static TheoryData<string> Folders
    {
        get
        {
            // Theory data is read before a test object exists, so the content needs a host of its
            // own here. Of the files, "mysteries/inn/event.yaml" gives "inn", and a path with more
            // or fewer parts is passed over.
            using var host = new HeadlessHost(CorvaneGame.Options);
            return [.. Content.Files.Select(file => file.Split('/')).Where(path => path is ["mysteries", _, "event.yaml"]).Select(path => path[1])];
        }
    }

    private static InteractionNodeData Mysteries => InteractionNodeData.Instance;

    private static InteractionNodeController Screen => World.Find<InteractionNodeController>()!;

    private static int Tokens => ShopData.Instance.GetTokens().Sum(stack => stack.Count);

    /// <summary>
    /// Builds a new list at each use, so a stored copy doesn't change when the bag does.
    /// </summary>
    private static List<ItemData> Bag => [.. BagData.Instance.BagItems.Existing()];

    /// <summary>
    /// The heroes in slot order without the king, with a dash for an empty slot: "knight bard - -".
    /// </summary>
    private static string Heroes => string.Join(' ', PartyData.Instance.GetAllHeroes().Take(PartyData.HeroSlots).Select(hero => hero?.ID ?? "-"));

    [Theory]
    [MemberData(nameof(Folders))]
    public void Every_option_can_be_taken_by_somebody_and_gives_what_it_lists(string folder)
    {
        var mystery = Event(folder);
        Assert.Contains(mystery, Mysteries.nodeDataRework);
        foreach (var option in mystery.Triggers)
        {
            // Each option gets a fresh run, so the gains of one don't count towards the next.
            NewRun();
            if (mystery.OnlyInZone != ZoneId.Noone)
            {
                ZonesManager.Instance.SetCurrentZone(mystery.OnlyInZone);
                // The heroes on offer are worked out again after the change of zone, as the search
                // below picks from them.
                HeroDataManager.Instance.SetUpAvailableHeroes(isLoad: false);
            }

            var isKings = option.Trigger == HeroDataRework.KingID;
            // Slot 0 holds the one who will choose. First throws when no available hero gets this
            // option, which is how an option nobody can take is found. For the king's option any
            // hero will do there.
            Recruit(isKings ? "knight" : HeroDataManager.GetAvailableHeroes().First(hero => mystery.OptionFor(hero) == option).ID, level: 2);
            Recruit("archer");
            Recruit("cleric", level: 2);
            Open(mystery);
            AssertNothingIsCutOff();

            Take(isKings ? PartyData.KingSlot : 0);

            int Count(params InteractionNodeRewardType[] types) => option.Rewards.Count(reward => types.Contains(reward.Type));
            int Sum(InteractionNodeRewardType type) => option.Rewards.Where(reward => reward.Type == type).Sum(reward => reward.Value);
            // Without a gold pool the range is 0 to 0, so the gold must match exactly.
            var pool = option.Rewards.Find(reward => reward.Type == GoldPool)?.ValueRange ?? [0];
            // Takes away the fixed gains and losses and leaves what the pool gave. With a pool of
            // 3 to 5 and a purse that went from 20 to 24, the 4 left is in range.
            Assert.InRange(ShopData.Instance.Gold - Purse - Sum(Gold) + Sum(GoldLoss), pool[0], pool[^1]);
            Assert.Equal(Sum(Token) + (8 * Count(HeroGetTokens)), Tokens);
            Assert.Equal(Count(Item, ItemRarity, ItemRefined, ItemWithLevel), Bag.Count);
            Assert.Equal(Sum(ItemRefined), Bag.Sum(item => item.Refine));
            // The four are the three recruits and the king.
            Assert.Equal(4 + Count(HeroDuplicate) - Count(HeroRemove), PartyData.Instance.HeroesRework.Existing().Count());
            Assert.DoesNotContain(ItemManager.GetLockedItems(), locked => Bag.Exists(item => item.ID == locked.ID));
            Assert.Equal(1, MapGlobalInfo.actualLayer);
            AssertNothingIsCutOff();
        }
    }

    [Fact]
    public void Every_locked_item_is_given_by_some_event()
    {
        var given = Mysteries.nodeDataRework.SelectMany(mystery => mystery.Triggers).SelectMany(option => option.Rewards).Select(reward => reward.ItemData);

        Assert.Empty(ItemManager.GetLockedItems().Except(given).Select(item => item!.Name));
    }

    /// <summary>
    /// The chooser is a slot, and slots fill in the order of the party. At the rope bridge the
    /// knight's choice costs the cleric and brings 4 tokens, while the bard's changes nothing. The
    /// mirror copies the cleric into a free slot, but with all four taken it gives 4 tokens
    /// instead.
    /// </summary>
    [Theory]
    [InlineData("rope-bridge", "knight bard cleric", 0, "knight bard - -", 4)]
    [InlineData("rope-bridge", "knight bard cleric", 1, "knight bard cleric -", 0)]
    [InlineData("inn", "knight cleric", 1, "knight - - -", 4)]
    [InlineData("mirror", "knight cleric", 1, "knight cleric cleric -", 0)]
    [InlineData("mirror", "knight cleric bard imp", 1, "knight cleric bard imp", 4)]
    public void Heroes_come_and_go_for_good_and_a_second_click_changes_nothing(string folder, string party, int chooser, string after, int tokens)
    {
        NewRun(party.Split(' '));
        // RunReset marks a run as over, so it is cleared for the relaunch to find one to go on
        // with.
        RunStateManager.RunReset = false;
        Open(Event(folder));

        Take(chooser);
        // Repeats the choice directly on the controller. Rewards given twice would show in the
        // tokens or heroes below.
        Screen.InteractionOptionSelected();
        Relaunch(quitFirst: false);

        Assert.Equal((after, tokens, 1), (Heroes, Tokens, MapGlobalInfo.actualLayer));
    }

    /// <summary>
    /// The first event lists another option before the king's, and the second makes the king's
    /// option cost a hero.
    /// </summary>
    [Theory]
    [InlineData("[{ trigger: hero, rewards: [{ type: Gold, value: 1 }] }, { trigger: king, rewards: [] }]", "the king's option first")]
    [InlineData("[{ trigger: king, rewards: [{ type: HeroRemove }] }]", "must be the safe one")]
    public void The_content_check_wants_a_safe_option_for_the_king_first(string triggers, string error)
    {
        Host.Relaunch();
        Content.Add("mysteries/trial/event.yaml", $"!InteractionNodeDataRework {{ nodeName: Trial, triggers: {triggers} }}");

        Assert.Contains(ContentCheck.Run().Errors, each => each.Contains("'Trial'") && each.Contains(error));
    }

    [Fact]
    public void The_story_its_options_and_the_outcome_follow_a_change_of_language()
    {
        NewRun("knight");
        var inn = Event("inn");
        Open(inn);
        var option = Screen.nodeOptionContainers.First(each => each.Option is not null);

        Texts.Language = "DE";
        Frames();
        // Goes to the end of the story, since the whole text is compared.
        Screen.nodeDescriptionContainer!.SkipText();
        Frames();
        Assert.Equal(ColorManager.ReplaceColorTags(Texts.Get(inn.DescriptionKey)), Screen.nodeDescriptionContainer.Require<Label>().Text);
        // Only the first line of the option's text is compared, as a start of what the label
        // shows.
        Assert.StartsWith(Texts.Get(inn.OptionKey(option.Option!)).Split('\n')[0], option.label.Text);

        Take(option.slot);
        Texts.Language = "PL";
        Frames();
        Screen.nodeDescriptionContainer.SkipText();
        Frames();
        Assert.Equal(ColorManager.ReplaceColorTags(Texts.Get(inn.ConsequenceKey(option.Option!))), Screen.nodeDescriptionContainer.Require<Label>().Text);
    }

    [Fact]
    public void Options_that_slide_in_under_a_resting_pointer_leave_the_kings_chosen()
    {
        NewRun("knight");
        var inn = Event("inn");
        // This first visit only finds out where the option of slot 0 comes to rest on the screen.
        // The pointer is then parked there before the event is opened again.
        Open(inn);
        Seconds(3);
        var retire = Screen.nodeOptionContainers.Single(option => option.slot == 0);
        var spot = Camera.Main.WorldToScreen(retire.Transform.Position);
        Enter("Menu");

        Player.MoveTo(spot);
        NewRun("knight");
        Open(inn);
        Seconds(3);
        // Makes sure the option really lies under the pointer, as the test would otherwise prove
        // nothing.
        Assert.True(UiEvents.Hovered?.IsWithin(Screen.nodeOptionContainers.Single(option => option.slot == 0).SceneObject));
        Player.Press(Key.Enter);

        // The king's option costs 2 gold and keeps the knight. Had the hovered option been chosen,
        // the knight would have left.
        Assert.Equal(Purse - 2, ShopData.Instance.Gold);
        Assert.NotNull(PartyData.Instance.GetHeroInPosition(0));
    }

    [Fact]
    public void A_hero_who_leaves_hands_in_its_items_and_takes_its_synergies_and_party_bonuses_along()
    {
        NewRun("knight", "paladin");
        // Looks for an item that gives its bonus to the whole party without conditions, so that a
        // bonus left behind would show in the party's values.
        var banner = ItemManager.Instance.itemList.First(item => item.itemEffects is [{ Group: ItemGroupType.Party, Restrictions: [] }, ..] && !item.IsConsumable);
        PartyData.Instance.GetHeroInPosition(0)!.AddItem(World.Spawn(banner, BagData.Instance.ItemHolder));
        Open(Event("inn"));

        Take(0);
        Player.ClickText("Continue");
        Until(() => Scenes.Current == "Shop Rework");
        Frames(5);

        Assert.Equal(banner.ID, Assert.Single(Bag).ID);
        Assert.Empty(ItemManager.Instance.GetPartyAttributeValues());
        Assert.Equal(1, SynergyManager.Instance.GetSynergyAmount(SynergyManager.Instance.GetSynergyByID("tough")));
    }

    [Fact]
    public void An_open_event_and_those_already_met_are_remembered_over_restarts()
    {
        NewRun("knight");
        RunStateManager.RunReset = false;
        List<string> met = [];
        // Goes on until as many events are met as the forest can offer: those of no zone and its
        // own.
        while (met.Count < Mysteries.nodeDataRework.Count(mystery => mystery.OnlyInZone is ZoneId.Noone or ZoneId.Forest))
        {
            met.Add(Mysteries.GetRandomNodeInteraction()!.NodeName);
            // After every eighth draw the game is relaunched twice while the event is still open.
            // The same event must come back, because only CompleteNode lets the next be drawn.
            if (met.Count % 8 == 0)
            {
                Relaunch(quitFirst: false);
                Relaunch();
                Assert.Equal(met[^1], Mysteries.GetRandomNodeInteraction()!.NodeName);
            }

            Mysteries.CompleteNode();
        }

        Assert.Distinct(met);
        // With all events met, drawing goes on instead of returning null.
        Assert.NotNull(Mysteries.GetRandomNodeInteraction());
    }

    [Fact]
    public void The_forests_events_stay_in_the_forest()
    {
        NewRun("druid");
        ZonesManager.Instance.SetCurrentZone(ZoneId.Frost);

        for (var draw = 0; draw < 30; draw++)
        {
            Assert.Equal(ZoneId.Noone, Mysteries.GetRandomNodeInteraction()!.OnlyInZone);
            Mysteries.CompleteNode();
        }
    }

    [Fact]
    public void A_chest_opens_once_and_leads_on_to_the_shop()
    {
        NewRun("knight");
        EnterNode(NodeTypes.Treasure);
        Seconds(1);

        Player.ClickText("Open it");
        // The chest is already open, so this second call must not add to the two items checked
        // below.
        Screen.OpenChest();
        Player.ClickText("Continue");
        Until(() => Scenes.Current == "Shop Rework");

        Assert.Equal([Rarities.Epic, Rarities.Consumable], Bag.Select(item => item.Rarity));
        Assert.Equal(1, MapGlobalInfo.actualLayer);
    }

    /// <summary>A gain's name is under its picture and wider than it; the tooltip opens beside the pointer, but not over the name.</summary>
    [Fact]
    public void The_tooltip_of_a_gain_leaves_its_name_readable()
    {
        NewRun("knight");
        EnterNode(NodeTypes.Treasure);
        Seconds(1);
        Screen.OpenChest();
        Seconds(1);

        var rows = World.FindAll<IncomeRow>();
        // The count also keeps the loop from passing over an empty list.
        Assert.Equal(3, rows.Count);
        foreach (var row in rows)
        {
            Player.PointAt(row);
            Frames(3);
            Assert.True(TooltipManager.TooltipActive);
            var (tooltip, name) = (TooltipManager.Instance.moveContainer.WorldBounds, row.text.Rect.WorldBounds);
            // Touching edges are allowed. The two overlap only if their intersection has both a
            // width and a height.
            Assert.False(tooltip.Intersection(name).Size is { X: > 0, Y: > 0 }, $"The tooltip lies over '{RichText.Strip(row.text.Text)}'.");
        }
    }

    [Fact]
    public void An_option_speaks_for_the_place_it_stands_at_round_the_king_and_back()
    {
        // The list position is the index and the value is the party slot, so position 0 is the
        // king and position 2 is slot 3. Both directions are checked, which shows that they undo
        // each other.
        int[] places = [PartyData.KingSlot, 0, 3, 2, 1];
        for (var index = 0; index < places.Length; index++)
        {
            Assert.Equal(places[index], InteractionNodeController.HeroListIndexToPartyDataIndex(index));
            Assert.Equal(index, InteractionNodeController.PartyDataIndexToHeroListIndex(places[index]));
        }

        // Numbers outside the list come back unchanged in both directions instead of throwing.
        Assert.Equal((-1, 7), (InteractionNodeController.HeroListIndexToPartyDataIndex(-1), InteractionNodeController.PartyDataIndexToHeroListIndex(7)));
    }

    [Fact]
    public void Rows_of_gains_fill_the_places_in_order_and_none_is_left_after_the_last()
    {
        NewRun("knight");
        EnterNode(NodeTypes.Treasure);
        Seconds(1);
        var loot = World.Find<InteractionLoot>()!;
        var places = loot.lootPositions.pivots;

        // Asks once for each place there is, which uses them all up. ToList makes the calls happen
        // here and not during the comparison.
        var given = places.Select(_ => loot.GetNextLootPosition()).ToList();

        Assert.Equal<SceneObject?>(places, given);
        Assert.All(places, place => Assert.True(place.IsActive));
        Assert.Null(loot.GetNextLootPosition());
        Screen.OpenChest();
        // With no place left the items get no row, but they still reach the bag.
        Assert.Empty(World.FindAll<EndCombatHudItemIncome>());
        Assert.Equal(2, Bag.Count);
    }

    /// <summary>
    /// The price is 5. A purse of 3 stops at 0 and doesn't go negative, yet the row still shows the
    /// full 5.
    /// </summary>
    [Theory]
    [InlineData(20, 15)]
    [InlineData(3, 0)]
    [InlineData(0, 0)]
    public void A_gold_cost_shows_as_a_loss_of_its_whole_price_however_little_the_purse_holds(int purse, int left)
    {
        NewRun("knight");
        Open(Event("hold-up"));
        // ChangeGold takes a difference, not a total. It has to follow Open, which sets the purse
        // itself.
        ShopData.Instance.ChangeGold(purse - ShopData.Instance.Gold, playSound: false);

        Take(PartyData.KingSlot);

        var row = World.FindAll<EndCombatHudGoldIncome>().Single();
        Assert.Equal((left, true), (ShopData.Instance.Gold, row.text.Text.EndsWith("<color=red>-5</color>", StringComparison.Ordinal)));
        Assert.Equal($"{left}", row.total!.Text);
    }

    [Fact]
    public void In_creative_mode_a_gold_row_shows_no_stand_in_purse_but_says_what_the_top_bar_says()
    {
        NewRun("knight");
        DifficultyManager.SetModifierStatus(DifficultyModifierOptions.CreativeMode, true);
        Open(Event("hold-up"));

        Take(PartyData.KingSlot);
        var row = World.FindAll<EndCombatHudGoldIncome>().Single();
        Player.PointAt(row);
        Frames(3);

        var tooltip = string.Join(' ', TooltipManager.Instance.GetAllInChildren<Label>().Select(label => RichText.Strip(label.Text)));
        Assert.Equal("", row.total!.Text);
        Assert.EndsWith($"{Texts.Get("XGoldTotalGoldNow")} {Texts.Get("maxGold")}", tooltip.TrimEnd());
        Assert.DoesNotContain($"{ShopData.Instance.Gold}", tooltip);
    }

    [Fact]
    public void With_a_full_bag_an_item_paid_for_is_sold_and_its_gold_shown_instead_of_lost()
    {
        NewRun("knight");
        Open(Event("sculpture-fair"));
        var bag = BagData.Instance;
        while (!bag.IsBagFull())
        {
            // Each turn puts one plain item into the next empty slot until none is left.
            bag.SetItemInIndex(World.Spawn(ItemManager.Instance.GetItemByID("0")!, bag.ItemHolder), bag.FindEmptySlotInBag());
        }

        // Keeps the contents from before the choice. The comparison below wants the same items in
        // the same order, so nothing may have been swapped out for the new one.
        var held = Bag;
        Take(PartyData.KingSlot);

        var icicle = Content.Load<ItemData>("items/icicle/item");
        Assert.Equal(held, Bag);
        // One gold is paid for the item, and its sale value comes back because it can't be kept.
        Assert.Equal(Purse - 1 + icicle.GetSellValue(), ShopData.Instance.Gold);
        Assert.Empty(World.FindAll<EndCombatHudItemIncome>());
        var rows = World.FindAll<EndCombatHudGoldIncome>().Select(row => RichText.Strip(row.text.Text)).ToList();
        Assert.Equal(["Gold -1", $"{Texts.Get("itemTitle_Icicle")} +{icicle.GetSellValue()}"], rows);
        // The sold item must also be gone from the world, not just missing from the bag.
        Assert.DoesNotContain(World.FindAll<ItemData>(), item => item.Name == "Icicle");
    }

    [Fact]
    public void An_imported_event_keeps_its_name_and_zone_without_their_line_endings()
    {
        var imported = new InteractionNodeDataRework();

        // Lines end in a carriage return and a newline here. If the return stayed on the value,
        // neither "Well" nor the zone would match. Each "if-" line starts an option, which makes
        // two, the second without rewards.
        imported.Load(InteractionNodeValues.LoadData("nodeName:Well\r\nonlyInZone:frost\r\nif-king\r\noptionDescription:Wish\r\ngold 3\r\n\r\nif-imp\r\n"));

        Assert.Equal(("Well", ZoneId.Frost, 2), (imported.NodeName, imported.OnlyInZone, imported.Triggers.Count));
        Assert.Equal("gold 3", Assert.Single(imported.Triggers[0].RewardsOld).Trim());
    }

    private static InteractionNodeDataRework Event(string folder) => Content.Load<InteractionNodeDataRework>($"mysteries/{folder}/event");

    /// <summary>
    /// Paints at a fixed size first, so the overflow is judged at 1280 by 720. Listing the texts
    /// makes a failure name the labels that are cut off.
    /// </summary>
    private static void AssertNothingIsCutOff()
    {
        Painter.Paint(1280, 720);
        Assert.Empty(Screen.GetAllInChildren<Label>().Where(label => label.Overflows).Select(label => label.Text));
    }

    /// <summary>
    /// Enters a mystery node with the given event as the only candidate. The catalogue is swapped
    /// before the pool is cleared, so that the draw on entering can find nothing else, and it is
    /// put back afterwards for later draws. The wait and the skipped text leave the options ready
    /// to be clicked.
    /// </summary>
    private void Open(InteractionNodeDataRework mystery)
    {
        ShopData.Instance.ChangeGold(Purse - ShopData.Instance.Gold, playSound: false);
        var catalogue = Mysteries.nodeDataRework;
        Mysteries.nodeDataRework = [mystery];
        Mysteries.ClearNodesToPick();
        EnterNode(NodeTypes.Mystery);
        Mysteries.nodeDataRework = catalogue;
        Seconds(0.6f);
        Screen.nodeDescriptionContainer!.SkipText();
        Frames(2);
    }

    /// <summary>
    /// Needs an open event. Single throws when no option, or more than one, stands for the slot, so
    /// a hero without a choice fails here. Skipping the outcome's text lets the gains be read after
    /// a few frames.
    /// </summary>
    private void Take(int slot)
    {
        Player.Click(Screen.nodeOptionContainers.Single(option => option.slot == slot));
        Screen.nodeDescriptionContainer!.SkipText();
        Frames(3);
    }
}
