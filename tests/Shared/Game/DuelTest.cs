namespace Corvane.Game.Tests;

/// <summary>A test in the duel mode: the mode chosen, a fresh duel run, and ways into the duel fight.</summary>
public abstract class DuelTest : GameTest
{
    protected DuelTest()
    {
        BrumelSaveManager.SwapGameMode(GameModeKeys.Duel);
        DuelProgressManager.ResetRun(true);
        for (var position = 0; position < PartyData.HeroSlots; position++)
        {
            (DuelPartyData.PlayerHeroes[position], DuelPartyData.EnemyHeroes[position]) = (null, null);
        }

        DuelPartyData.PlayerPartyStats.Clear();
        DuelPartyData.EnemyPartyStats.Clear();
    }

    protected static DuelSpawner Mine => DuelSpawnerHub.GetDuelSpawner(isPlayer: true)!;

    protected static DuelSpawner Theirs => DuelSpawnerHub.GetDuelSpawner(isPlayer: false)!;

    protected static CombatSpawner Fight => CombatSpawner.Instance;

    /// <summary>A card of a recorded hero, such as an opponent's.</summary>
    protected static DuelHeroCard Card(string id, int level = 1, params string[] items) => new() { ID = id, Level = level, Items = [.. items] };

    /// <summary>The id that a recorded card gives an item of the catalogue, found by its name.</summary>
    protected static string ItemId(string name) => ItemManager.Instance.itemList.Find(item => item.Name == name)!.ID;

    /// <summary>Enters the fight of this turn with the party as it stands, and waits until both sides are there.</summary>
    protected void EnterDuel(int turn = 1)
    {
        DuelProgressManager.CurrentTurn = turn;
        Enter(SceneNames.DuelCombat);
        Until(() => Mine.GetRegisteredEntities().Count + Theirs.GetRegisteredEntities().Count > 0 || Fight.CombatDefeat, 10);
    }

    /// <summary>Every unit of the side falls at once, as to one great blow.</summary>
    protected static void Fell(DuelSpawner side)
    {
        foreach (var unit in side.GetRegisteredEntities().ToList())
        {
            unit.Die();
        }
    }
}
