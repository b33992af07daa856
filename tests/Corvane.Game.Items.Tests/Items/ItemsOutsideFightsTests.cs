/*
 * Checks what selling an item, or carrying it through a won fight, does to the bag, the shop, the
 * gold and the party's attributes. The tests start a run, take copies of catalogue items, set them
 * off through OnSellBehaviour.Sell or by playing a fight to its end, and compare the outcome with
 * values read earlier. Those readings have to come before the item acts, because gold and
 * attributes are shared state that changes in place.
 */
namespace Corvane.Game.Tests;

public sealed class ItemsOutsideFightsTests : ItemTest
{
    [Theory]
    [InlineData(1, 0, "rare common common consumable consumable")]
    [InlineData(2, 0, "epic consumable consumable")]
    [InlineData(1, 8, "rare common")]
    public void A_loot_box_fills_the_bag_and_pays_for_what_does_not_fit(int tier, int filled, string rarities)
    {
        NewRun();
        for (var slot = 0; slot < filled; slot++)
        {
            BagData.Instance.SendItemToBag(Copy(Catalogue.itemList[0]));
        }

        var box = Copy(ItemWith<ItemMetaLootbox>());
        box.Require<AttributeController>().SetAttribute("tier", new AttributeValue(tier, 0));
        var gold = ShopData.Instance.Gold;

        // With eight slots taken, only two of the five drops of a tier 1 box still fit, and the
        // other three have to show up as gold.
        box.Require<OnSellBehaviour>().Sell(box);

        Assert.Equal(rarities, string.Join(' ', Bag.Skip(filled).Select(item => item.Rarity)));
        Assert.Equal(filled > 0, ShopData.Instance.Gold > gold);
    }

    [Fact]
    public void A_reroll_swaps_each_item_in_the_bag_for_another_of_its_kind_but_keeps_the_unique()
    {
        NewRun();
        var sold = Copy(ItemWith<ItemMetaRerollOnSell>());
        List<ItemData> before = [Copy(Catalogue.GetRandomOfTier(Rarities.Epic)), Copy(Catalogue.GetRandomFood()), Copy(Catalogue.GetRandomOfTier(Rarities.Unique))];
        // The sold item goes into the bag but not into the list of expected items, so the equal
        // rarities below also prove that it has left the bag.
        before.Append(sold).ToList().ForEach(item => BagData.Instance.SendItemToBag(item));

        sold.Require<OnSellBehaviour>().Sell(sold);

        Assert.Equal(before.Select(item => item.Rarity), Bag.Select(item => item.Rarity));
        Assert.Equal([false, false, true], before.Zip(Bag, (old, now) => old.ID == now.ID));
    }

    [Fact]
    public void A_golden_ticket_restocks_the_shop_with_better_goods_for_nothing()
    {
        NewRun("knight");
        MapGlobalInfo.actualLayer = 1;
        Enter("Shop Rework");
        var ticket = Copy(ItemWith<ItemMetaGoldenReroll>());
        var gold = ShopData.Instance.Gold;

        ticket.Require<OnSellBehaviour>().Sell(ticket);

        Assert.Contains(World.FindAll<ShopItem>(), offer => offer.ItemDataL is { Rarity: not Rarities.Common });
        Assert.Equal(gold, ShopData.Instance.Gold);
    }

    [Fact]
    public void A_piggy_bank_pays_once_and_takes_its_party_wide_effect_with_it_once()
    {
        NewRun("knight");
        // Read before the pig is equipped: equal values at the end mean its armor was taken off
        // exactly once, since a second removal would end below this.
        var bare = AllAttributes();
        var pig = Copy(ItemWith<ItemMetaPigbank>());
        pig.itemEffects.Add(ItemAux.Parse("party armor 3"));
        Front.AddItem(pig);
        var bonus = pig.Skill!.Require<ItemMetaPigbank>().bonusGold;
        // The bonus is already counted in here, so the 6 added below is the fight's own gold.
        // Starting from 10 gold with a bonus of 20, this is 30, the final sum is 36 and the two
        // rows read 16 and 36.
        var gold = ShopData.Instance.Gold + bonus;

        StartFight();
        WinTheFight();

        Assert.Equal(gold + 6, ShopData.Instance.Gold);
        Assert.Empty(Front.EquippedItems);
        Assert.Equal(bare, AllAttributes());

        // The end screen's rows add up: the fight's gold first, then the bank's on top of it.
        Until(() => World.FindAll<EndCombatHudGoldIncome>().Count == 2);
        Assert.Equal([$"{gold + 6 - bonus}", $"{gold + 6}"], World.FindAll<EndCombatHudGoldIncome>().Select(row => row.total!.Text));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_glass_shiv_breaks_after_its_fight_stays_broken_and_leaves_nothing_behind(bool carrierDies)
    {
        NewRun("knight");
        var bare = AllAttributes();
        var shiv = Copy(ItemWith<GlassShivSaveCheck>());
        shiv.itemEffects.Add(ItemAux.Parse("party armor 3"));
        Front.AddItem(shiv);

        StartFight();
        if (carrierDies)
        {
            FrontUnit.Require<Health>().Die();
        }

        WinTheFight();
        Assert.Empty(Catalogue.GetPartyAttributeValues());
        SaveAndLoad();

        var broken = Assert.Single(Front.EquippedItems);
        Assert.Equal(("BrokenShiv", 0, null), (broken.Name, broken.Cost, broken.GetSkill()));
        // The party armor already went when the fight ended, so taking off the broken shiv must
        // not subtract it a second time.
        Front.RemoveItem(broken);
        Assert.Equal(bare, AllAttributes());
    }
}
