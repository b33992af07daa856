/*
 * Turns item templates into live items in the bag's holder and on heroes, and takes a party
 * through a save and a won fight. Item and ItemWith find a template, which Copy spawns and Give
 * also puts on a hero. The shortcuts ask the game's singletons anew at each use, so they still
 * hold after a relaunch.
 */
namespace Corvane.Game.Tests;

/// <summary>A test that hands the catalogue's items to a party.</summary>
public abstract class ItemTest : GameTest
{
    protected static ItemManager Catalogue => ItemManager.Instance;

    protected static HeroDataRework Front => PartyData.Instance.GetHeroInPosition(0)!;

    /// <summary>
    /// Goes by the order of the pairings, not by position as Front does, and throws while there are
    /// none.
    /// </summary>
    protected static EntityController FrontUnit => PartyController.Instance.PartyPairingList[0].Unit;

    protected static List<ItemData> Bag => [.. BagData.Instance.BagItems.Existing()];

    protected static ItemData Item(string folder) => Content.Load<ItemData>($"items/{folder}/item");

    /// <summary>
    /// The first match in catalogue order, as a template still to be spawned; throws if no item has
    /// the component.
    /// </summary>
    protected static ItemData ItemWith<T>() where T : Component => Catalogue.itemList.First(item => item.GetInChildren<T>(includeInactive: true).Exists());

    /// <summary>Every attribute of the party's records and pets and of the party-wide table, to compare with a later moment.</summary>
    protected static List<string> AllAttributes() =>
    [
        .. PartyData.Instance.HeroesRework.Existing()
            .SelectMany(hero => hero.GetAllInChildren<AttributeController>().Where(table => table.Get<ItemData>() is null))
            .SelectMany(table => Describe(table.SceneObject.Name, table.GetAttributeValues())),
        .. Describe("party", Catalogue.GetPartyAttributeValues()),
    ];

    protected ItemData Copy(ItemData template)
    {
        var item = World.Spawn(template, BagData.Instance.ItemHolder);
        Frames();
        return item;
    }

    protected ItemData Give(HeroDataRework hero, ItemData template)
    {
        var item = Copy(template);
        Assert.True(hero.AddItem(item));
        return item;
    }

    /// <summary>Saves, starts the game again and comes back to the menu, from which the run can be continued.</summary>
    protected void SaveAndLoad()
    {
        RunStateManager.RunReset = false;
        BrumelSaveManager.Instance.SaveAll();
        Relaunch();
        // Catalogue is read after the relaunch, so this reaches the new game's manager.
        Catalogue.LoadPartyItems();
    }

    protected void WinTheFight()
    {
        // Kills once a second, for enemies that appear later, and gives up after 60 rounds.
        for (var second = 0; second < 60 && !CombatSpawner.Instance.CombatVictory; second++)
        {
            World.FindAll<Health>().Where(unit => unit.Get<EntityController>()?.Team == Teams.Enemy).ToList().ForEach(enemy => enemy.Die());
            Seconds(1);
        }

        Assert.True(CombatSpawner.Instance.CombatVictory);
        Frames(5);
    }

    /// <summary>
    /// Adding 0 turns a negative zero into a plain one: -0.0004 rounds to -0, which would print
    /// unlike 0. Sorting keeps the table's own order out of the comparison.
    /// </summary>
    private static IEnumerable<string> Describe(string owner, IEnumerable<KeyValuePair<string, AttributeValue>> table) => table
        .Select(entry => (entry.Key, Flat: Math.Round(entry.Value.Flat, 3) + 0, Mult: Math.Round(entry.Value.Mult, 3) + 0))
        .Where(entry => entry.Flat != 0 || entry.Mult != 0)
        .Select(entry => $"{owner} {entry.Key} {entry.Flat} {entry.Mult}%")
        .Order();
}
