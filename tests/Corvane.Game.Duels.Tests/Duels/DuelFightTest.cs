namespace Corvane.Game.Tests;

/// <summary>A test of duel fights: the mode chosen, a fresh duel run, and ways into the duel fight.</summary>
public abstract class DuelFightTest : DuelTest
{
    protected DuelFightTest()
    {
        BrumelSaveManager.SwapGameMode(GameModeKeys.Duel);
        DuelProgressManager.ResetRun(true);
    }

    protected static DuelSpawner Mine => DuelSpawnerHub.GetDuelSpawner(isPlayer: true)!;

    protected static DuelSpawner Theirs => DuelSpawnerHub.GetDuelSpawner(isPlayer: false)!;

    protected static CombatSpawner Fight => CombatSpawner.Instance;

    /// <summary>A card of a recorded hero, such as an opponent's.</summary>
    protected static DuelHeroCard Card(string id, int level = 1, params string[] items) => new() { ID = id, Level = level, Items = [.. items] };

    /// <summary>The id that a recorded card gives an item of the catalogue, found by its name.</summary>
    protected static string ItemId(string name) => ItemManager.Instance.itemList.Find(item => item.Name == name)!.ID;

    /// <summary>Wins turns until the run stands at this one.</summary>
    protected static void GoToTurn(int turn)
    {
        while (DuelProgressManager.CurrentTurn < turn)
        {
            DuelProgressManager.TurnVictory();
        }
    }

    /// <summary>
    /// Enters the fight of this turn with the party as it stands and, on a turn with an opponent, these heroes of his
    /// from the front on in place of the one drawn; then waits until both sides are there.
    /// </summary>
    protected void EnterDuel(int turn = 1, params DuelHeroCard?[] opponent)
    {
        GoToTurn(turn);
        Enter(SceneNames.DuelCombat);
        if (!DuelProgressManager.IsMinionTurn)
        {
            for (var position = 0; position < PartyData.HeroSlots; position++)
            {
                DuelPartyData.EnemyHeroes[position] = opponent.ElementAtOrDefault(position);
            }
        }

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
