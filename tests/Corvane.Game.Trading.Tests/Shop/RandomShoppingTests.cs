/*
 * Plays 600 random steps per seed in a shop with three heroes and checks after each that nothing
 * was lost, copied or left in two places. Act chooses among the controls that can be reached and
 * clicks, drags or presses keys. The loop compares goods and wealth from before and after the
 * step, then AssertEverythingIsInOnePlace matches the objects in the world with the lists and
 * cells that should hold them.
 */
namespace Corvane.Game.Tests.Shop;

public sealed class RandomShoppingTests : ShopTest
{
    private static readonly Key[] Keys = [Key.W, Key.A, Key.S, Key.D, Key.Space, Key.B, Key.C, Key.Q, Key.R, Key.E];

    /// <summary>A reroll in the middle of a drag must not hide what the drag then earns.</summary>
    private static int Wealth => Shop.Gold + Shop.RerollGoldSpent;

    private static IEnumerable<HeroDataRework> Party => PartyData.Instance.HeroesRework.Existing();

    /// <summary>
    /// The merchant's item is not counted as owned, but the placement check adds it because it
    /// still exists in the world.
    /// </summary>
    private static IEnumerable<ItemData> Owned =>
        Bag.BagItems.Concat(Party.SelectMany(hero => hero.Items)).Concat([Bag.CookItem, Bag.SmithItemEntry, Bag.SmithItemExit]).Existing();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_drags_clicks_and_keys_lose_and_copy_nothing(int seed)
    {
        var random = new RandomSource(seed);
        OpenShop("knight", "archer", "bard");
        Front.HeroDataL!.Level = 2;
        for (var step = 0; step < 600; step++)
        {
            // Fresh gold, tokens and items at steps 0, 30, 60 and so on keep trades possible
            // through a long run.
            if (step % 30 == 0)
            {
                Shop.ChangeGold(12, playSound: false);
                Shop.AddTokens((Synergy("tough"), 3));
                Bag.SendItemsToBag([Sword(), Pie(), Sword()]);
            }

            // The lists are copied because Owned and Party are evaluated anew at each use and
            // would miss what has just vanished. Consumables are left out, since eating one earns
            // no gold.
            var (owned, party, gold) = (Owned.Where(item => !item.IsConsumable).ToList(), Party.ToList(), Wealth);
            Act(random);
            Frames();

            var isAnythingGone = owned.Exists(item => !item.Exists()) || party.Exists(hero => !hero.Exists());
            Assert.True(!isAnythingGone || Wealth > gold, $"Something vanished unpaid in step {step}.");
            AssertEverythingIsInOnePlace();
        }
    }

    private static void AssertEverythingIsInOnePlace()
    {
        List<ItemData> items = [.. Owned, .. Shop.LockedItems.Existing(), .. new[] { Bag.MerchantItem }.Existing()];
        List<HeroDataRework> heroes = [.. Party, .. Shop.LockedHeroes.Existing()];
        // Distinct catches one object held in two places, and the set comparisons below catch
        // objects that no list holds as well as listed ones that no longer exist.
        Assert.Distinct(items);
        Assert.Distinct(heroes);
        Assert.Equal(World.FindAll<ItemData>().ToHashSet(), [.. items]);
        Assert.Equal(World.FindAll<HeroDataRework>().ToHashSet(), [.. heroes]);
        Assert.Equal(Bag.GetBagItems(), ShopBag.Instance!.cells.Select(cell => cell.ItemDataL));
        Assert.Equal(PartyData.Instance.GetAllHeroes(), ShopPartyCellOwner.Instance!.HeroSlots.Select(cell => cell.HeroDataL));
        Assert.All(SynergyManager.Instance.SynergiesToAmount, count => Assert.Equal(Party.Count(hero => hero.HeroSynergies.Contains(count.Key)), count.Value));
        Assert.True(Shop.Gold >= 0);
        Assert.False(DraggerContainer.Instance.IsDragging());
    }

    private void Act(RandomSource random)
    {
        var leave = Player.Find("Screen/Continue");
        var pause = Player.Find("Screen/Pause");
        var controls = World.FindAll<Selectable>().FindAll(each => each.SceneObject != leave && each.SceneObject != pause && Player.CanReach(each));
        // Hero and token cells count as filled by their type alone, other cells only if they hold
        // an item.
        var filled = controls.FindAll(each => each.Get<ShopCell>() is PartyHero or ShopHero or ShopTokenDisplay || ShopCell.ItemIn(each.Get<ShopCell>()).Exists());
        var (source, target) = (Any(filled), Any(controls));
        var button = random.Int(0, 5) == 0 ? MouseButton.Right : MouseButton.Left;
        // Of twelve equal outcomes, 0 to 2 click, 3 clicks with a key held, and 4 to 11 drag.
        // Within the drags, 4 to 6 also press a key on the way, 7 presses the other mouse button
        // and 8 to 11 do neither.
        switch (random.Int(0, 12))
        {
            case < 3:
                Player.Click(target, button);
                break;
            case 3:
                ClickHolding(random.Int(0, 3) == 0 ? Key.LeftShift : Key.C, source, MouseButton.Right);
                break;
            case var kind:
                // The target's position is read before the pick-up, so the drag heads for where it
                // stood then.
                var destination = Camera.Main.WorldToScreen(target.Rect.WorldBounds.Centre);
                Player.PickUp(source, button);
                Player.GlideTo(destination);
                if (kind < 7)
                {
                    Player.Press(Any(Keys));
                }
                else if (kind == 7)
                {
                    Player.Press(button == MouseButton.Left ? MouseButton.Right : MouseButton.Left);
                }

                Player.Release(button);
                break;
        }

        T Any<T>(IReadOnlyList<T> choices) => choices[random.Int(0, choices.Count)];
    }
}
