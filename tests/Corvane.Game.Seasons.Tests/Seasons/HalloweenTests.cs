/*
 * Plays one Halloween event from a fresh launch to victory. The order matters: the season is set
 * between Relaunch and Boot, and the run's modifier is switched on before the map is opened, where
 * the event node must appear. Enemies are recognised by the asset path of their body sprite. The
 * test stages one bomb burst beside the king, then ends the waves and counts the treats.
 */
namespace Corvane.Game.Tests.Seasons;

public sealed class HalloweenTests : GameTest
{
    /// <summary>
    /// Gives an empty path when the unit has no graphics container or no sprite, so such a unit
    /// matches no enemy instead of throwing.
    /// </summary>
    private static string Art(EntityController unit) => unit.Get<GraphicsContainer>().OrNull()?.BodySpriteRenderer.Sprite?.AssetPath ?? "";

    /// <summary>
    /// Comparing with false also drops units without health, since a null result is not equal to
    /// false.
    /// </summary>
    private static List<EntityController> Enemies() =>
        World.FindAll<EntityController>().FindAll(unit => unit.Team == 2 && unit.Type == EntityType.Unit && unit.Get<Health>().OrNull()?.IsDead == false);

    private static List<EntityController> Units(string id) => Enemies().FindAll(unit => Art(unit) == $"enemies/{id}/body");

    [Fact]
    public void The_pumpkin_patch_lies_on_the_map_and_its_fallen_heads_burst_on_the_heroes()
    {
        Host.Relaunch();
        GameSettings.Current = new GameSettings { SeasonalEvent = EventOptions.Halloween };
        Boot();
        NewRun("king", "paladin");
        DifficultyManager.SetModifierStatus(DifficultyModifierOptions.HalloweenEvent, true);
        Enter(SceneNames.Shop);
        Player.Click("Screen/Continue");
        Frames(5);
        Assert.Contains(World.FindAll<MapNode>(), node => node.Type == NodeTypes.EventNode);

        EnterNode(NodeTypes.EventNode);
        Assert.Equal(("Combat Halloween", CombatDifficulties.Event), (Scenes.Current, CombatManager.Instance.Difficulty));
        Until(() => Enemies().Count > 0);
        string[] sheet = ["enemies/pumpkin-head/body", "enemies/night-bat/body", "enemies/scarecrow/body", "enemies/hedge-witch/body"];
        Assert.All(Enemies(), unit => Assert.Contains(Art(unit), sheet));

        // A head left lit at the king's feet hurts him when it bursts: he stands still unless he is walked.
        Until(() => Units("pumpkin-head").Count > 0);
        var head = Units("pumpkin-head")[0];
        var king = World.FindAll<EntityController>().Find(unit => unit.IsOfTag(UnitTags.King) && unit.Get<Health>().Exists())!.Require<Health>();
        head.Transform.Position = king.Transform.Position + new Vector2(0.3f, 0);
        head.Require<Health>().Die();
        Frames();
        var bomb = Assert.Single(World.FindAll<PumpkinBombController>());
        // The bomb is moved onto the king himself, so that the burst reaches him wherever it
        // appeared.
        bomb.Transform.Position = king.Transform.Position;
        // Read once the bomb is out and before it bursts, so that the loss measured below falls
        // within its fuse.
        float before = king.current;
        Seconds(2.3f);
        Assert.False(bomb.SceneObject.IsActive);
        Assert.True(king.current < before);

        // The call is repeated until victory, because ending one wave need not end the fight.
        Until(() =>
        {
            CombatSpawner.Instance.BossEndWave();
            return CombatSpawner.Instance.CombatVictory;
        });
        Frames(2);
        Assert.Equal(4, BagData.Instance.BagItems.Count(item => item.Exists() && item.Name == "PumpkinSweet"));
    }
}
