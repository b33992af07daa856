/*
 * Drags heroes, items and tokens between cells in a small screen built for the purpose, and checks
 * gold, locked offers, party and synergy counts. The constructor opens the shop with a knight and
 * an archer and spawns the screen; each test then gives the cells it needs an owner with SetUp and
 * contents with SetData. The owner of the cell that is dragged decides whether the drop is a
 * purchase, a sale, a swap or a refusal. The tests therefore differ mainly in who owns the source
 * cell.
 */
using Corvane.Game.Legacy;
using Corvane.Game.Tests.Shop;

namespace Corvane.Game.Tests.Legacy;

/// <summary>The older cells, which hand their hero or item to the cell they are dropped on as their owner decides.</summary>
public sealed class OlderCellTradeTests : ShopTest
{
    private readonly SceneObject root;

    public OlderCellTradeTests()
    {
        OpenShop("knight", "archer");
        // The cells are 60 wide and their centres 200 apart, so a drag from one to another cannot
        // land on a third. In the references a dot means the object itself and a name one of its
        // children. Index 0 ties the slot to the first hero of the party.
        root = Spawn("""
            extends: ui/screen
            with: { order: 450 }
            children:
              Offer: { rect: { at: [-200, 100], size: 60 }, components: [!Image {}, !ShopHeroCell {}] }
              Spot: { rect: { at: [0, 100], size: 60 }, components: [!Image {}, !ShopHeroCell {}] }
              Seller: { rect: { at: [200, 100], size: 60 }, components: [!Image {}, !ShopBaseCell {}] }
              ItemOffer: { rect: { at: [-200, -100], size: 60 }, components: [!Image {}, !ShopItemCell {}] }
              ItemSpot: { rect: { at: [0, -100], size: 60 }, components: [!Image {}, !ShopItemCell {}] }
              Slot:
                rect: { at: [200, -100], size: 60 }
                components: [!Image {}, !ShopHeroContainer { heroImage: ., heroCell: ., heroTier: Tier, heroItems: Items, index: 0 }, !ShopHeroCell {}]
                children:
                  Tier:
                    components:
                      - !ShopHeroTier
                        tierSprites: [ui/art/frame, ui/art/frame, ui/art/frame]
                        tierTokensSprites: [ui/art/frame, ui/art/frame, ui/art/frame]
                        tierTokenPrefab: { components: [!Image {}] }
                        tierImage: Icon
                        tierTokenParent: Pips
                    children: { Icon: { components: [!Image {}] }, Pips: {} }
                  Items: { components: [!ShopHeroItems { cellsParent: Cells }], children: { Cells: { components: [!UiGroup {}] } } }
            """);
        Frames();
    }

    private ShopHeroCell OfferCell => root.Child("Offer")!.Require<ShopHeroCell>();

    private ShopHeroCell Spot => root.Child("Spot")!.Require<ShopHeroCell>();

    private ShopBaseCell Seller => root.Child("Seller")!.Require<ShopBaseCell>();

    private ShopItemCell ItemOffer => root.Child("ItemOffer")!.Require<ShopItemCell>();

    private ShopItemCell ItemSpot => root.Child("ItemSpot")!.Require<ShopItemCell>();

    /// <summary>
    /// Puts a hero on offer as the seller would: he is entered among the locked heroes, and the
    /// cell gets its owner before its contents. A purchase must take him off that list again, which
    /// the tests check.
    /// </summary>
    private HeroDataRework OfferHero(string id)
    {
        var hero = World.Spawn(HeroDataManager.Instance.GetHeroByID(id)!, Shop.SceneObject);
        Shop.LockedHeroes.Add(hero);
        OfferCell.SetUp(ShopSellerHeroes.Instance!);
        OfferCell.SetData(hero);
        return hero;
    }

    /// <summary>
    /// With 2 gold the maw accepts the hero and leaves 0, so the price of 3 takes what there is and
    /// does not go below zero. The same 2 gold dropped on an ordinary cell buys nothing and stays.
    /// </summary>
    [Theory]
    [InlineData(3, false, true, 0)]
    [InlineData(2, false, false, 2)]
    [InlineData(2, true, true, 0)]
    public void A_hero_offer_needs_three_gold_or_two_for_the_maw_and_always_costs_three(int gold, bool toMaw, bool bought, int goldLeft)
    {
        var seller = ShopSellerHeroes.Instance!;
        // The seller tells the maw from other cells by this reference, so it must be set before
        // the drag. The handler on the next line makes the cell eat what lands in it, which is
        // where the tokens come from.
        seller.sellPointRef = Seller;
        Seller.OnCellChanged += Maw.Consume;
        var hero = OfferHero("slayer");
        Shop.Gold = gold;

        Player.Drag(OfferCell, toMaw ? Seller : Spot);

        Assert.Equal((bought, goldLeft), (OfferCell.ShopData is null, Shop.Gold));
        Assert.Equal(bought, !Shop.LockedHeroes.Contains(hero));
        Assert.Equal(bought && !toMaw, Spot.ShopData == hero);
        // One frenzy is counted in the party before anything is bought, hence the subtraction.
        // Only a hero who is kept adds to the count; one fed to the maw gives a token instead.
        Assert.Equal(bought && !toMaw ? 1 : 0, SynergyManager.Instance.GetSynergyAmount(Synergy("frenzy")) - 1);
        Assert.Equal(bought && toMaw ? 1 : 0, Tokens("frenzy"));
    }

    /// <summary>
    /// For an item that costs 6, the maw accepts 3 gold and refuses 2, while a cell refuses 5 and
    /// accepts 6. A purchase leaves nothing in either case.
    /// </summary>
    [Theory]
    [InlineData(3, true, true, 0)]
    [InlineData(2, true, false, 2)]
    [InlineData(5, false, false, 5)]
    [InlineData(6, false, true, 0)]
    public void An_item_offer_needs_its_cost_or_less_for_the_maw_and_always_costs_all_of_it(int gold, bool toMaw, bool bought, int goldLeft)
    {
        // No handler eats what lands in the seller's cell here, so the item stays in it and can be
        // compared below.
        ShopSellerItems.instance!.sellPointRef = Seller;
        var item = Sword(cost: 6);
        Shop.LockedItems.Add(item);
        ItemOffer.SetUp(ShopSellerItems.instance);
        ItemOffer.SetData(item);
        Shop.Gold = gold;

        ShopBaseCell target = toMaw ? Seller : ItemSpot;
        Player.Drag(ItemOffer, target);

        Assert.Equal((bought, goldLeft), (target.ShopData == item, Shop.Gold));
        // An item that was not bought must remain among the locked ones, or the offer would be
        // lost by a failed drag.
        Assert.Equal(!bought, Shop.LockedItems.Contains(item));
    }

    [Fact]
    public void A_party_hero_dropped_on_the_seller_leaves_the_party_and_its_counts_and_other_drops_swap()
    {
        var owner = ShopPartyCellOwner.Instance!;
        owner.seller = Seller;
        var knight = PartyData.Instance.HeroesRework[0]!;
        var archer = PartyData.Instance.HeroesRework[1]!;
        // Both cells belong to the party's owner, and hold the same heroes as the first two places
        // of the party.
        Spot.SetUp(owner);
        Spot.SetData(knight);
        OfferCell.SetUp(owner);
        OfferCell.SetData(archer);

        Player.Drag(OfferCell, Spot);
        Assert.Equal((knight, archer), (OfferCell.ShopData, Spot.ShopData));

        // After the swap the archer lies in Spot. Dropping him on the seller's cell empties his
        // place in the party, the second, and takes his synergy out of the counts.
        Player.Drag(Spot, Seller);
        Assert.Equal((archer, null), (Seller.ShopData, Spot.ShopData));
        Assert.Null(PartyData.Instance.HeroesRework[1]);
        Assert.Equal(0, SynergyManager.Instance.GetSynergyAmount(archer.HeroSynergies[1]));

        ItemSpot.LockUp();
        // A refused drop must leave the knight in the cell he came from.
        Player.Drag(OfferCell, ItemSpot);
        Assert.Equal(knight, OfferCell.ShopData);
    }

    [Fact]
    public void A_plain_owner_swaps_the_two_cells_with_the_buying_sound_and_a_cell_without_one_refuses_with_the_error_sound()
    {
        var owner = Spawn<ShopBaseCellOwner>("components: [!ShopBaseCellOwner {}]");
        var (sword, pie) = (Sword(), Pie());
        ItemOffer.SetUp(owner);
        ItemOffer.SetData(sword);
        // This cell gets contents but no SetUp, so it has no owner. The same two cells then swap
        // when dragged one way and refuse the other way, because it is the source's owner that is
        // asked.
        ItemSpot.SetData(pie);

        Player.Drag(ItemOffer, ItemSpot);
        Assert.Equal((pie, sword), (ItemOffer.ShopData, ItemSpot.ShopData));
        Assert.True(Sounding("sounds/shop:equip"));

        Frames(20);
        Player.Drag(ItemSpot, ItemOffer);
        Assert.Equal((pie, sword), (ItemOffer.ShopData, ItemSpot.ShopData));
        Assert.True(Sounding("sounds/ui:error"));
    }

    /// <summary>
    /// Looks for a source that is playing the clip at this very moment, so it has to be asked right
    /// after the drop, before the sound ends.
    /// </summary>
    private static bool Sounding(string clip) => World.FindAll<SoundSource>().Exists(source => source.IsPlaying && source.Clip == Content.Load<SoundClip>(clip));

    [Fact]
    public void Shift_and_the_right_button_sell_a_hero_cell_on_the_spot_without_a_drag()
    {
        HeroDataRework? forced = null;
        OfferHero("slayer");
        // Only the hero of the latest forced sale is kept, not how many there were.
        OfferCell.OnForcedSell += cell => forced = cell.Hero;
        var began = 0;
        // Counts over both gestures together, and the pair may start only one drag event.
        OfferCell.OnEventBeginDrag += () => began++;

        ShiftSell(OfferCell);
        Player.Click(OfferCell, MouseButton.Right);

        Assert.Equal("slayer", forced.OrNull()?.ID);
        Assert.Equal(1, began);
    }

    /// <summary>
    /// The knight begins at level 1 with 1 token and rises at 5. Three more make 4; of five he
    /// takes four, rises with none over, and one stays in the pool. Rusher is not his synergy, so
    /// all five stay.
    /// </summary>
    [Theory]
    [InlineData("frenzy", 3, 1, 4, 0)]
    [InlineData("frenzy", 5, 2, 0, 1)]
    [InlineData("rusher", 5, 1, 1, 5)]
    public void The_party_slot_spends_what_its_hero_can_take_of_the_tokens_dropped_on_it(string synergy, int count, int level, int tokens, int poolLeft)
    {
        // The slot finds its hero by itself through its index, so the test does not have to fill
        // it.
        var container = root.Child("Slot")!.Require<ShopHeroContainer>();
        var knight = container.heroData!;
        knight.Tokens = 1;

        Player.Drag(Stack(synergy, count), container);

        Assert.Equal((level, tokens, poolLeft), (knight.level, knight.Tokens, Tokens(synergy)));
        // Rising a level changes the hero in place: the cell must still hold the same object and
        // no upgraded copy.
        Assert.Same(knight, container.heroCell.ShopData);
    }

    [Fact]
    public void An_older_cells_price_light_and_padlock_follow_what_it_holds()
    {
        var shown = Spawn("""
            extends: ui/screen
            with: { order: 450 }
            children:
              Offer:
                components:
                  - !ShopBaseCell {}
                  - !ShopSellerCost { costText: Cost, cell: . }
                  - !ShopSellerLight { rarityLight: Light, lightBase: Base, cell: . }
                  - !ShopLockedIcon { lockImage: Lock, cell: . }
                children:
                  Cost: { components: [!Label {}] }
                  Light: { components: [!Image {}] }
                  Base: { components: [!Image {}] }
                  Lock: { components: [!Image {}] }
            """).Child("Offer")!;
        var (cell, cost, light, padlock) = (shown.Require<ShopBaseCell>(), shown.Require<ShopSellerCost>(), shown.Require<ShopSellerLight>(), shown.Require<ShopLockedIcon>());
        // The shop stays locked to the end of the test. When the padlock goes out at last, it is
        // because the cell is empty and not because the shop was opened.
        Shop.SetLocked(true);
        var sword = Sword(cost: 7);

        cell.SetData(sword);
        Assert.Equal(("7¢", true), (cost.costText.Text, padlock.lockImage.SceneObject.IsActiveSelf));
        // The colour has the rarity's hex digits with FF added, which is full opacity.
        Assert.Equal($"{ItemManager.Instance.RarityStringToColor(Rarities.Rare).Hex}FF", light.GetRarityColor());

        // The same cell now holds a hero, so the price must change from the item's own 7 to the 3
        // that a hero costs.
        cell.SetData(PartyData.Instance.GetHeroInPosition(0));
        Assert.Equal("3¢", cost.costText.Text);

        cell.SetData(null);
        Assert.Equal((Texts.Get("Sold!"), false), (cost.costText.Text, padlock.lockImage.SceneObject.IsActiveSelf));
    }
}
