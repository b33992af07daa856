/*
 * Checks how wave text becomes enemies: which zone's sheet is used, how keys are looked up, how
 * the grid cursors move, and how a trial scene spawns its own waves. Read parses a text and
 * flattens the clusters into one list of enemies, in order. The key lookup is built apart from the
 * sheet, so a row added to the sheet counts only after a rebuild.
 */
namespace Corvane.Game.Tests;

public sealed class WaveTableTests : GameTest
{
    /// <summary>
    /// Group A is two enemies with the key "mn", standing in the first cell of a grid of three by
    /// three; a slash marks a cell without a group.
    /// </summary>
    private const string TwoMinions = "A: 2mn\nA / /\n/ /\n/ /";

    private static CombatManager Fights => CombatManager.Instance;

    [Fact]
    public void Fights_take_their_enemies_from_the_zone_last_loaded_and_event_fights_from_the_seasons_zone()
    {
        var (forest, frost) = (ZonesManager.Instance.GetZone(ZoneId.Forest)!, ZonesManager.Instance.GetZone(ZoneId.Frost)!);
        ZonesManager.Instance.EventZone = frost;
        ZonesManager.Instance.SetCurrentZone(forest);

        Assert.Equal((forest, forest.EnemySheet, frost.EnemySheet), (Fights.Zone, Fights.enemySheet, Fights.EventEnemySheet));
        Assert.Equal([Minion(forest), Minion(frost)], [Read(TwoMinions, isEvent: false)[0], Read(TwoMinions, isEvent: true)[0]]);

        ZonesManager.Instance.SetCurrentZone(frost);
        Assert.Equal(Minion(frost), Read(TwoMinions, isEvent: false)[0]);
    }

    [Fact]
    public void The_first_enemy_to_claim_a_key_keeps_it_keys_are_matched_exactly_and_new_ones_wait_for_a_rebuild()
    {
        NewRun();
        var sheet = Fights.enemySheet;
        var (minion, boar) = (sheet[0].Enemy, sheet.Find(entry => entry.Keys.Contains("boar"))!.Enemy);
        // The boar asks for "mn", which the minion already holds, and for "hog", which is free.
        sheet.Add(new EnemyKeyPair { Enemy = boar, Keys = ["mn", "hog"] });

        // Before the rebuild "hog" is unknown, and "MN" fails on its capitals, so the second text
        // yields no enemies at all.
        Assert.Equal((minion, 0), (Read(TwoMinions)[0], Read("A: 2hog & 1MN\nA / /\n/ /\n/ /").Count));

        Fights.ForceBuildEnemyDictionary();
        Assert.Equal([minion, minion, boar, boar], Read("A: 2mn & 2hog & 1MN\nA / /\n/ /\n/ /"));
    }

    [Fact]
    public void The_grid_cursors_go_round_and_a_text_of_three_rows_of_three_leaves_them_where_they_were()
    {
        NewRun();
        // The fourth call wraps round to Left, so the column cursor is left on Mid.
        Assert.Equal([SpawnX.Left, SpawnX.Mid, SpawnX.Right, SpawnX.Left], [Fights.NextX(), Fights.NextX(), Fights.NextX(), Fights.NextX()]);
        Assert.Equal(SpawnY.Top, Fights.NextY());

        Read(TwoMinions);

        // Both cursors stand one step on: the next cell read is the middle column of the middle row.
        Assert.Equal((SpawnX.Mid, SpawnY.Mid), (Fights.NextX(), Fights.NextY()));
    }

    [Fact]
    public void The_wave_trial_plays_its_own_waves_in_its_scene_with_keys_added_since_the_zone_loaded()
    {
        NewRun();
        Fights.enemySheet.Add(new EnemyKeyPair { Enemy = Template<Health>("{ name: Hog, extends: enemies/boar/unit }"), Keys = ["hog"] });
        List<EntityController> spawned = [];
        // Listening starts before the scene is spawned, so the first enemy is not missed.
        CombatSpawner.OnEnemySpawn += spawned.Add;

        Spawn("""
            children:
              Runner: { components: [!CombatSpawner { alertDuration: 0 }] }
              Trial: { components: [!SpawnerTest { spawnInfo: { DebugList: ["A: 1hog & 1mn\nA / /\n/ /\n/ /"] } }] }
            """);
        Seconds(3);

        Assert.Equal(["Hog", Fights.enemySheet[0].Enemy.SceneObject.Name], spawned.ConvertAll(unit => unit.SceneObject.Name));
        Assert.Same(CombatSpawner.Instance, World.Find<SpawnerTest>()!.combatSpawner);
    }

    private static Health Minion(ZoneData zone) => zone.EnemySheet.Find(entry => entry.Keys.Contains("mn"))!.Enemy;

    /// <summary>
    /// Keys that match nothing add no entry, so the count tells how many enemies were found.
    /// </summary>
    private static List<Health> Read(string text, bool isEvent = false) =>
        [.. Fights.ReadStageText(WaveText.Parse(text), isEvent, "").SelectMany(cluster => cluster.Enemies)];
}
