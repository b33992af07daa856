/*
 * Checks that item bonuses on a party's attributes are neither lost nor counted twice when a run
 * is saved and continued, when heroes swap places, when a hero is hired and when a fight starts.
 * Most tests take a printed snapshot of all attribute tables, act through the shop or the save,
 * and compare with a later snapshot. The snapshots are sorted text, so the order of heroes or
 * entries can't make them differ.
 */
using Corvane.Game.Tests.Run;

namespace Corvane.Game.Tests.Party;

public sealed class PartyAttributeTests : RunTest
{
    /// <summary>Every table of the party, its pets' included, and the party-wide effects that a newcomer would get.</summary>
    private static IEnumerable<string> Tables => [.. PartyData.Instance.HeroHolder.GetAllInChildren<AttributeController>(includeInactive: true)
        .Select(table => $"{table.GetInParents<HeroDataRework>(includeInactive: true)!.ID} level {table.GetLevel()}: {Print(table.GetAttributeValues())}")
        .Append(Print(ItemManager.Instance.GetPartyAttributeValues()))
        .Order()];

    private static List<PartyHero> Cells => ShopPartyCellOwner.Instance!.HeroSlots;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_party_with_items_is_the_same_after_three_continues_and_can_still_take_them_off(bool relaunch)
    {
        GetUnderWay("knight", "ranger");
        PartyData.Instance.HeroesRework[0]!.Level = 2;
        var bare = Tables;
        var sword = NewItem(Sword);
        // The sword is refined before it is equipped, so the refinement too has to survive the
        // saves.
        sword.Require<RefineController>().RefineItem(isLoad: false, reverse: false);
        List<ItemData> items = [sword, NewItem(Banner), NewItem(Shield)];
        items.ForEach(item => Assert.True(PartyData.Instance.HeroesRework[0]!.AddItem(item)));
        var equipped = Tables;
        // No line may be the same as before; a table that the items left alone would prove nothing
        // about saving them.
        Assert.Empty(equipped.Intersect(bare));

        // Several rounds show up a bonus that is added again, or lost a little, at each load.
        for (var round = 0; round < 3; round++)
        {
            BrumelSaveManager.Instance.SaveAll();
            if (relaunch)
            {
                Restart();
            }
            else
            {
                // Going to the menu keeps the program running, so state left in memory could leak
                // into the continued run; a restart covers the other case.
                Enter(SceneNames.Menu);
            }

            ContinueRun();
            Assert.Equal(equipped, Tables);
        }

        // The hero is looked up again, as the one held before the continues may no longer be in
        // the party.
        var knight = PartyData.Instance.HeroesRework[0]!;
        // Copying the list first lets items come off without changing what is being walked.
        knight.EquippedItems.ToList().ForEach(knight.RemoveItem);
        Assert.Equal(bare, Tables);
    }

    [Fact]
    public void An_effect_tied_to_a_place_follows_its_carrier_in_and_out_of_that_place()
    {
        GetUnderWay("knight", "ranger");
        var bare = Tables;
        Cells[0].HeroDataL!.AddItem(NewItem(Shield));
        var inFront = Tables;

        Player.Drag(Cells[0], Cells[1]);
        Assert.Equal(bare, Tables);

        Player.Drag(Cells[1], Cells[0]);
        Assert.Equal(inFront, Tables);
    }

    [Fact]
    public void A_party_wide_item_counts_once_for_a_newcomer_and_once_in_the_fight()
    {
        GetUnderWay("knight");
        Cells[0].HeroDataL!.AddItem(NewItem(Banner));
        var offer = ShopSellerHeroes.Instance!.cells[0];
        // Read before hiring, while the hero is still an offer, so the Banner's 4 is not in it; 8
        // more afterwards would mean it counted twice.
        var own = Magic(offer.HeroDataL!.Attributes);
        Player.Drag(offer, Cells[1]);
        Assert.Equal(own + 4, Magic(Cells[1].HeroDataL!.Attributes));

        Travel(NodeTypes.Combat);

        Assert.Equal(own + 4, Magic(PartyController.Instance.PartyPairingList[1].Unit.Require<AttributeController>()));
        Assert.Equal(4, Magic(KingController.Instance!.Require<AttributeController>()));

        static float Magic(AttributeController table) => table.GetAttribute(AttributeConstants.MagicDamage).Value;
    }

    /// <summary>
    /// Entries with a default value are left out, so one that was raised and brought back to
    /// nothing prints like one that never existed.
    /// </summary>
    private static string Print(IEnumerable<KeyValuePair<string, AttributeValue>> table) =>
        string.Join(", ", table.Where(entry => entry.Value != default).Select(entry => $"{entry.Key} {entry.Value}").Order());
}
