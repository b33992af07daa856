/*
 * Checks how the item catalogue draws, bans, favours, saves and refines items. All tests but the
 * first and the last call NewRun before anything else, because they work through the shared
 * Catalogue and ItemManager, whose bans, locks, game mode and map layer decide what a roll may
 * give. A test then changes one of these and compares the pools, the rolls or the party's
 * attributes before and after. The tests of saving go through SaveAndLoad and compare what comes
 * back.
 */
namespace Corvane.Game.Tests;

public sealed class ItemCatalogueTests : ItemTest
{
    /// <summary>
    /// The odds are laid end to end from the rarest: legendary takes draws 0 to 19, epic the next
    /// thirty up to 49, rare up to 79 and common the rest. A draw of 20 is thus the first epic one,
    /// not the last legendary.
    /// </summary>
    [Theory]
    [InlineData(19, Rarities.Legendary)]
    [InlineData(20, Rarities.Epic)]
    [InlineData(79, Rarities.Rare)]
    [InlineData(80, Rarities.Common)]
    public void A_draw_on_a_boundary_belongs_to_the_next_rarity(int draw, string rarity) => Assert.Equal(rarity, new RarityOdds(20, 30, 30, 20).RarityAt(draw));

    /// <summary>
    /// Both ways bring the sum back to nothing, 5 - 5 = 0, but they differ in what stays behind:
    /// removing drops the key, while adding -5 leaves an entry worth zero.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Only_taking_back_what_was_added_empties_a_party_wide_key(bool takenBack, bool kept)
    {
        NewRun();
        Catalogue.RegisterPartyAttributeItem("ad", new AttributeValue(5, 0));
        if (takenBack)
        {
            Catalogue.RemovePartyAttributeItem("ad", new AttributeValue(5, 0));
        }
        else
        {
            Catalogue.RegisterPartyAttributeItem("ad", new AttributeValue(-5, 0));
        }

        Assert.Equal(kept, Catalogue.GetPartyAttributeValues().ContainsKey("ad"));
    }

    [Fact]
    public void The_shop_rolls_only_commons_at_first_and_never_what_is_locked_banned_or_the_merchants()
    {
        NewRun();
        // These rolls must come before the layer is raised below, since the layer decides which
        // rarities can turn up.
        Assert.All(Rolls(100), item => Assert.Equal(Rarities.Common, item.Rarity));

        // A basic item would not do here, because a ban on one is refused.
        var banned = ItemManager.GetAllowedItems(Rarities.Rare).First(item => !item.IsBasic);
        ItemManager.PlayerRemoveItem(banned);
        MapGlobalInfo.actualLayer = 10;
        // So many rolls make it all but certain that each of the four rarities turns up, and give
        // a forbidden item ample chance to show itself.
        var rolled = Rolls(2000);

        Assert.Equal(4, rolled.DistinctBy(item => item.Rarity).Count());
        Assert.DoesNotContain(rolled, item => item == banned || item.Locked || item.DuelOnly || Catalogue.MerchantList.Contains(item));
    }

    /// <summary>
    /// The whole catalogue is handed over as what to leave out, so no candidate remains; the draw
    /// must then fall back on an item of the right kind rather than fail or give null.
    /// </summary>
    [Fact]
    public void A_roll_with_nothing_left_to_choose_from_still_gives_an_item_of_its_rarity()
    {
        NewRun();

        Assert.Equal(Rarities.Epic, Catalogue.GetRandomOfTier(Rarities.Epic, Catalogue.itemList).Rarity);
        Assert.True(Catalogue.GetRandomFood(Catalogue.itemList).IsBasicConsumable);
    }

    [Fact]
    public void Bans_and_favourites_are_saved_but_basics_cannot_be_banned_nor_commons_favoured()
    {
        NewRun();
        var rares = ItemManager.GetAllowedItems(Rarities.Rare);
        var (basic, special) = (rares.First(item => item.IsBasic), rares.First(item => !item.IsBasic));
        // The IDs are noted before loading, so that the comparison does not depend on the same
        // item objects being there afterwards.
        var (basicId, specialId) = (basic.ID, special.ID);

        // This favourite must be refused: the list of favourites checked below holds the basic
        // rare alone.
        ItemManager.PlayerFavoriteItem(ItemManager.GetAllowedItems(Rarities.Common)[0]);
        // Both rares are favoured first and banned second. The basic one shrugs off the ban and
        // stays a favourite; the special one is banned and so drops out of the favourites.
        foreach (var item in new[] { basic, special })
        {
            ItemManager.PlayerFavoriteItem(item);
            ItemManager.PlayerRemoveItem(item);
        }

        SaveAndLoad();

        Assert.Equal([specialId], ItemManager.GetRemovedItems().Select(item => item.ID));
        Assert.Equal([basicId], ItemManager.GetFavoriteItems().Select(item => item.ID));
        // With a single rare favourite left, the random draw has one possible outcome and can be
        // compared exactly.
        Assert.Equal(basicId, Catalogue.GetRandomOfTierUsingFavorites(Rarities.Rare).ID);
    }

    [Fact]
    public void The_pools_follow_the_game_modes_bans_and_the_locks_and_decorations_join_none()
    {
        NewRun();
        var duelOnly = Catalogue.itemList.First(item => item.DuelOnly && !item.Removed);
        var locked = ItemManager.GetLockedItems().First(item => item.Rarity != Rarities.Consumable);
        // The pools are asked for again at each call, so the same item can be tested before and
        // after an unlock or a change of mode.
        bool InPools(ItemData item) => Rarities.All.Any(rarity => ItemManager.GetAllowedItems(rarity).Contains(item));

        Assert.Equal((false, false), (InPools(duelOnly), InPools(locked)));
        Assert.All(ItemManager.ItemListDecorationReference, decoration => Assert.False(InPools(decoration)));
        // An unknown rarity is an error, not an empty pool, so a misspelt name cannot pass
        // unnoticed.
        Assert.Throws<NotImplementedException>(() => ItemManager.GetAllowedItems("Shiny"));

        ItemManager.UnlockItem(locked);
        Assert.True(InPools(locked));

        // Changing the mode lets the duel items in, but the merchant's own stay out even then.
        BrumelSaveManager.SwapGameMode(GameModeKeys.Duel);
        Assert.True(InPools(duelOnly));
        Assert.DoesNotContain(Catalogue.MerchantList, InPools);
    }

    [Fact]
    public void Sorting_the_catalogue_twice_gives_the_same_lists_and_removals_leave_only_the_current_pools()
    {
        NewRun();
        // The list is copied, so that sorting again cannot change both sides of the comparison at
        // once.
        List<ItemData> rares = [.. ItemManager.ItemListRareReference];
        Catalogue.PrepareCoreLists();
        Assert.Equal(rares, ItemManager.ItemListRareReference);
        Assert.Equal(rares.Select(item => item.PriorityInCompendium).Order(), rares.Select(item => item.PriorityInCompendium));

        var special = ItemManager.ItemListRareCurrent.First(item => !item.IsBasic);
        ItemManager.PlayerRemoveItem(special);
        // A ban takes the item out of the current list and leaves it in the allowed one, so the
        // two must not be used for each other.
        Assert.Equal((true, false), (ItemManager.ItemListRareAllowed.Contains(special), ItemManager.ItemListRareCurrent.Contains(special)));
    }

    [Fact]
    public void The_balancing_printouts_name_the_players_choices_and_every_allowed_item()
    {
        NewRun();
        var special = ItemManager.ItemListEpicCurrent.First(item => !item.IsBasic);
        ItemManager.PlayerRemoveItem(special);
        List<string> lines = [];
        void Note(LogEntry entry) => lines.Add(entry.Message);
        // The log outlives this test, so the listener is taken off in the finally block; otherwise
        // a failure here would leave it gathering the lines of later tests.
        Log.Written += Note;
        try
        {
            ItemManager.PrintPlayerSelected();
            ItemManager.PrintBalanceDatabase();
            ItemManager.PrintDatabaseItems();
            ItemManager.PrintDatabaseItemsStats();
        }
        finally
        {
            Log.Written -= Note;
        }

        Assert.Contains($"\"removed\": [\"{special.ID}\"]", lines[0]);
        Assert.All(lines[1..], line => Assert.Contains($"\"{special.Name}\"", line));
        Assert.Contains($"\"rarity\": \"{Rarities.Epic}\"", lines[3]);
    }

    [Fact]
    public void A_party_with_a_pet_and_refined_party_wide_items_loads_three_times_over_as_it_was()
    {
        NewRun();
        var hero = Recruit("ranger", level: 2);
        Recruit("knight");
        // Measured with both heroes recruited but nothing equipped, so that any difference later
        // comes from the items alone.
        var bare = AllAttributes();
        var partyWide = Catalogue.itemList.FindAll(item => !item.IsConsumable && item.itemEffects.Exists(effect => effect.Group == ItemGroupType.Party));
        // One item reaches just the front of the party and the other is refined by a level, so
        // loading has to restore both a restriction and an upgrade.
        Give(hero, partyWide.First(item => item.itemEffects.Exists(effect => effect.Group == ItemGroupType.Party && effect.Restrictions.Contains("front"))));
        var refined = Copy(partyWide.First(item => item.IsBasic));
        refined.Require<RefineController>().RefineItem(isLoad: false, reverse: false);
        hero.AddItem(refined);
        var equipped = AllAttributes();

        for (var load = 0; load < 3; load++)
        {
            SaveAndLoad();
            // The party's items are loaded once more on top of the save's own loading. Party-wide
            // values that were added without clearing the old ones would grow with each round.
            Catalogue.LoadPartyItems();
            Assert.Equal(equipped, AllAttributes());
        }

        Assert.Equal([0, 1], Front.EquippedItems.Select(item => item.Refine));
        // The list is copied before the walk, so that taking items off cannot disturb it. Once
        // they are gone, the attributes must be back at the bare values, with no party-wide
        // remainder.
        Front.EquippedItems.ToList().ForEach(Front.RemoveItem);
        Assert.Equal(bare, AllAttributes());
    }

    /// <summary>
    /// The copy starts at refine level 2, so ad becomes 5 + 2 × 2 = 9. The hp stays at 10, because
    /// the upgrade is for the party's hp and the item's effect is a solo one: key and group must
    /// both match.
    /// </summary>
    [Fact]
    public void Refining_raises_only_effects_of_the_same_group_and_key_and_leaves_the_template_alone()
    {
        var template = Template<ItemData>("""
            components:
              - !ItemData { name: Test, rarity: common, itemEffects: [ad 5, hp 10] }
              - !AttributeController { startingKeyValues: [refine 2] }
              - !RefineController { upgradeValues: [ad 2, party hp 5] }
            """);

        var item = Copy(template);

        Assert.Equal([9, 10], item.itemEffects.Select(effect => effect.Attribute.Value.Flat));
        Assert.Equal([5, 10], template.itemEffects.Select(effect => effect.Attribute.Value.Flat));
        Assert.True(item.IsMaxLevel());
    }

    /// <summary>
    /// The list is filled at once, not lazily, so the rolls belong to the layer and the bans in
    /// force at the call.
    /// </summary>
    private static List<ItemData> Rolls(int count) => [.. Enumerable.Range(0, count).Select(_ => Catalogue.GetRandomItem())];
}
