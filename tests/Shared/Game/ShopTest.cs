/*
 * Puts a test in the shop scene of a new run with a known purse, then lets it stage goods, move
 * them and compare what the player owns. OpenShop comes first: it starts the run, sets the gold
 * and enters the scene whose cells the accessors read. Those accessors look up the current
 * instance at each call, so they follow a change of scene. New items come from one template; Stow
 * puts them in the bag, Equip on a hero and Offer in a seller's cell.
 */
namespace Corvane.Game.Tests.Shop;

/// <summary>A test that stands in the shop of a run, with a few items of its own making.</summary>
public abstract class ShopTest : GameTest
{
    protected const int Purse = 30;

    protected static ShopData Shop => ShopData.Instance;

    protected static BagData Bag => BagData.Instance;

    protected static ShopSellPoint Maw => ShopSellPoint.Instance!;

    protected static SmithController Smith => SmithController.Instance!;

    protected static PartyHero Front => Place(0);

    protected static PartyHero Left => Place(1);

    protected static PartyHero Back => Place(2);

    protected static PartyHero King => Place(PartyData.KingSlot);

    protected static string Hint => string.Join(' ', TooltipManager.Instance.GetAllInChildren<Label>().Select(label => label.Text));

    protected static PartyHero Place(int index) => ShopPartyCellOwner.Instance!.HeroSlots[index];

    protected static PartyItem Slot(PartyHero hero, int index) => hero.heroItems.GetItems()[index];

    protected static PartyItem BagSlot(int index) => ShopBag.Instance!.cells[index];

    protected static SynergyData Synergy(string id) => SynergyManager.Instance.GetSynergyByID(id)!;

    protected static int Tokens(string id) => Shop.GetTokens().Find(stack => stack.Synergy.ID == id).Count;

    protected static float Attack(PartyHero cell) => cell.HeroDataL!.Attributes.GetAttribute(AttributeConstants.AttackDamage).Value;

    /// <summary>
    /// Single throws unless exactly one shopkeeper of the type stands in the shop, so a missing or
    /// doubled keeper fails here.
    /// </summary>
    protected static T Keeper<T>()
        where T : ShopkeeperBase => ShopkeeperController.Instance!.shopkeepers.OfType<T>().Single();

    /// <summary>Everything that the player owns or is offered, as text to compare.</summary>
    protected static string Holdings() => string.Join('\n', new IBrumelSaveable[] { Shop, Bag, PartyData.Instance }.Select(part => part.GetSavableDataLocalRun()));

    protected void OpenShop(params string[] heroIds)
    {
        NewRun(heroIds);
        // Layer and gold are set after NewRun and before the scene is entered, so the shop opens
        // with them in place.
        MapGlobalInfo.actualLayer = 1;
        Shop.Gold = Purse;
        Visit();
    }

    /// <summary>Arrives as from a fight.</summary>
    protected void Visit()
    {
        (Shop.CanRefreshShop, Shop.ShopSave) = (true, false);
        Arrive();
    }

    /// <summary>
    /// Enters without touching the two flags that Visit sets, for a test that needs them left as
    /// they are.
    /// </summary>
    protected void Arrive(string scene = "Shop Rework")
    {
        Enter(scene);
        Frames(5);
    }

    protected ItemData Sword(int cost = 5) => NewItem($"cost: {cost}, rarity: rare, isBasic: true, itemEffects: [ad 2]");

    protected ItemData Pie() => NewItem("cost: 2, rarity: consumable, isConsumable: true, itemEffects: [ad 1]");

    protected ItemData Stow(ItemData item)
    {
        // The assertion fails the test at once if the bag refuses, so what follows can count on
        // the item being there.
        Assert.True(Bag.SendItemToBag(item));
        Frames();
        return item;
    }

    protected ItemData Equip(PartyHero cell, ItemData item)
    {
        Assert.True(cell.HeroDataL!.AddItem(item));
        return item;
    }

    protected void FillBag()
    {
        // Each pass spawns another sword, and Stow asserts that it was taken, so a bag that
        // refuses while claiming room fails the test instead of looping forever.
        while (!Bag.IsBagFull())
        {
            Stow(Sword());
        }
    }

    protected static ShopHero Offer(string id, int level = 1, int cell = 0)
    {
        var offer = ShopSellerHeroes.Instance!.cells[cell];
        var hero = World.Spawn(HeroDataManager.Instance.GetHeroByID(id)!, Shop.SceneObject);
        hero.level = level;
        // The run's data and the visible cell are written at the same index, so that both hold the
        // same hero. The level is set first, so the cell is given a finished hero.
        Shop.LockedHeroes[cell] = hero;
        offer.SetHero(hero);
        return offer;
    }

    protected static ShopItem Offer(ItemData item, int cell = 0)
    {
        var offer = ShopSellerItems.instance!.cells[cell];
        Shop.LockedItems[cell] = item;
        offer.SetItem(item);
        return offer;
    }

    /// <summary>Adds to the pool, turns to the tokens' tab, and answers with the stack.</summary>
    protected ShopTokenDisplay Stack(string id, int count)
    {
        // The tokens go in before the tab is opened, and the stack is then found by its synergy,
        // since its place in the panel is not fixed.
        Shop.AddTokens((Synergy(id), count));
        Player.Click("TokensTab");
        var panel = ShopTokenPanel.Instance!;
        return panel.GetTokenDisplayInIndex(panel.FindTokenDisplayIndex(Synergy(id)))!.Require<ShopTokenDisplay>();
    }

    protected void ClickHolding(Key key, ISceneNode target, MouseButton button = MouseButton.Left)
    {
        Player.Hold(key);
        Player.Click(target, button);
        Player.Release(key);
    }

    protected void ShiftSell(ISceneNode target) => ClickHolding(Key.LeftShift, target, MouseButton.Right);

    /// <summary>Drops with a key, and only then lets go of the button, over something else if that is given.</summary>
    protected void DropWithKey(ISceneNode source, Key key, ISceneNode? releaseOver = null)
    {
        // The key goes down while the item is still carried. With releaseOver, the button comes up
        // over another target, which shows whether the later release has an effect of its own.
        Player.PickUp(source);
        Player.Press(key);
        if (releaseOver.Exists())
        {
            Player.PointAt(releaseOver);
        }

        Player.Release(MouseButton.Left);
    }

    protected void AssertRefused(ISceneNode source, ISceneNode target, string hintKey = "")
    {
        // A frame passes first, so that changes still pending do not land between the two
        // snapshots.
        Frames();
        var before = Holdings();
        Player.PickUp(source);
        Player.PointAt(target);
        Frames(2);
        // The hint is read while the item hangs over the target, before the button is released.
        if (hintKey != "")
        {
            Assert.True(TooltipManager.TooltipActive);
            Assert.Contains(Texts.Get(hintKey), Hint);
        }

        Player.Release(MouseButton.Left);
        Frames();
        Assert.Equal(before, Holdings());
    }

    private ItemData NewItem(string fields)
    {
        // Items made here borrow the name, id and sprite of the first known item, so they share an
        // id and must be told apart by reference.
        var known = ItemManager.Instance.itemList[0];
        // Doubled braces insert values and single ones are plain YAML: Sword(7) puts "cost: 7,
        // rarity: rare, ..." after the id, so fields must be a comma-separated list.
        var item = Spawn<ItemData>($$"""
            components:
              - !ItemData { name: "{{known.Name}}", id: "{{known.ID}}", {{fields}} }
              - !AttributeController
              - !RefineController { upgradeValues: [ad 1] }
            """);
        item.Sprite = known.Sprite;
        item.SceneObject.SetParent(Bag.ItemHolder);
        return item;
    }
}
