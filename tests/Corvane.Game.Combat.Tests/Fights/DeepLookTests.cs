/*
 * Plays the deep zone's ordinary fight and its boss fight and saves screenshots along the way for
 * a person to look at. Nothing compares the pictures, so a test fails only if the scene, the boss
 * or a call along the way does.
 */
namespace Corvane.Game.Tests;

public sealed class DeepLookTests : GameTest
{
    [Fact]
    public void Look()
    {
        NewRun("knight", "archer", "cleric", "bard");
        ZonesManager.Instance.SetCurrentZone(ZoneId.Deep);
        MapGlobalInfo.actualLayer = 5;
        StartFight();
        Assert.Equal("Combat Deep", Scenes.Current);
        Seconds(8);
        Screenshot.Save("/tmp/deep/shots/fight1.png");
        Seconds(20);
        Screenshot.Save("/tmp/deep/shots/fight2.png");
    }

    [Fact]
    public void LookBoss()
    {
        NewRun("knight", "archer", "cleric", "bard");
        ZonesManager.Instance.SetCurrentZone(ZoneId.Deep);
        MapGlobalInfo.actualLayer = 11;
        EnterNode(NodeTypes.Boss);
        // Kills whatever spawns without the boss tag, so that the waves pass quickly and the
        // kraken comes within the limit.
        CombatSpawner.OnEnemySpawn += enemy =>
        {
            if (!enemy.IsOfTag("boss"))
            {
                enemy.Require<Health>().Die();
            }
        };
        Until(() => World.Find<KrakenSpecialControls>() is not null, 120);
        Seconds(6);
        Screenshot.Save("/tmp/deep/shots/boss1.png");
        var kraken = World.Find<KrakenSpecialControls>()!.Require<Health>();
        // Takes 60% of the kraken's full health in one blow, so the later pictures show it badly
        // hurt.
        kraken.TakeDamage(new DamagePayload(kraken.GetMax() * 0.6f));
        Seconds(4.5f);
        Screenshot.Save("/tmp/deep/shots/boss2.png");
        Seconds(8);
        Screenshot.Save("/tmp/deep/shots/boss3.png");
    }
}
