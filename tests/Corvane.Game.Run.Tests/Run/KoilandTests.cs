/*
 * Covers the Koiland zone: that beating the Deep unlocks it, and that both its ordinary fights and
 * its event node take place in its own arena. Zone state lives in the ZonesManager singleton, so
 * each test sets the current zone after NewRun and before it enters a fight.
 */
namespace Corvane.Game.Tests.Run;

public sealed class KoilandTests : RunTest
{
    [Fact]
    public void Beating_the_deep_opens_koiland_and_a_fight_there_is_under_the_moon_with_koilands_minions()
    {
        var zones = ZonesManager.Instance;
        Assert.Equal(ZoneStates.Locked, zones.GetZoneStatus(ZoneId.Koiland));
        zones.CompleteZone(zones.GetZone(ZoneId.Deep), inCombat: false);
        Assert.Equal(ZoneStates.Unlocked, zones.GetZoneStatus(ZoneId.Koiland));

        NewRun("knight");
        zones.SetCurrentZone(ZoneId.Koiland);
        StartFight();
        // Waits for the first enemy unit, as the check over all enemies below would pass on an
        // empty list.
        Until(() => World.FindAll<EntityController>().Exists(unit => unit.Team == Teams.Enemy && unit.Type == EntityType.Unit));

        Assert.Equal("Combat Koiland", Scenes.Current);
        Assert.True(WanderingMoonMovement.Instance.Exists());
        var sheet = zones.CurrentZone!.EnemySheet.Select(entry => entry.Enemy.SceneObject.Name).ToList();
        Assert.All(World.FindAll<EntityController>().Where(unit => unit.Team == Teams.Enemy && unit.Type == EntityType.Unit), unit => Assert.Contains(unit.SceneObject.Name, sheet));
    }

    [Fact]
    public void The_festival_node_is_fought_in_koilands_arena_and_pays_like_a_fight()
    {
        NewRun("knight");
        ZonesManager.Instance.SetCurrentZone(ZoneId.Koiland);
        Assert.Equal(("KoiEvent", "Combat Koiland"), (InteractionNodeData.Instance.activeEventKey, InteractionNodeData.Instance.activeEventScene));

        EnterNode(NodeTypes.EventNode);
        Assert.Equal("Combat Koiland", Scenes.Current);
        Assert.Equal(CombatDifficulties.Event, CombatManager.Instance.Difficulty);
        // Noted after entering the node, so that only the pay of the fight can raise it.
        var gold = ShopData.Instance.Gold;
        WinAndGoOn();
        Assert.True(ShopData.Instance.Gold > gold);
    }
}
