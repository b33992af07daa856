/*
 * Plays one boss fight from the boss's arrival, through its turn at half health, to its second
 * kit. The checks are stages of a single timeline: each wait starts where the last one ended, so
 * changing one duration shifts what every later check sees. The boss's entity type marks the
 * stages, being Skill while it descends or turns and Unit while it fights. The test holds on to
 * the moon and the boss's health throughout, and compares them between stages.
 */
namespace Corvane.Game.Tests.Run;

public sealed class SoulBenderTests : RunTest
{
    [Fact]
    public void The_soul_bender_comes_down_turns_at_half_health_under_the_swelling_moon_and_fights_on_with_its_second_kit()
    {
        NewRun();
        ZonesManager.Instance.SetCurrentZone(ZoneId.Koiland);
        Recruit("knight", level: 3);
        Recruit("archer", level: 3);
        MapGlobalInfo.actualLayer = MapGlobalInfo.MaxLayer - 1;
        EnterNode(NodeTypes.Boss);
        var moon = WanderingMoonMovement.Instance!;
        var moonStart = moon.Transform.Position;

        SoulBenderController? bender = null;
        // The condition also does work: at each check it kills the enemy units not tagged as boss,
        // then looks for the bender. Without that, the wait would depend on the party clearing
        // them within 30 seconds.
        Until(() =>
        {
            foreach (var minion in World.FindAll<EntityController>().Where(unit => unit.Team == Teams.Enemy && unit.Type == EntityType.Unit && !unit.IsOfTag("boss")))
            {
                minion.Require<Health>().Die();
            }

            bender = World.Find<SoulBenderController>();
            return bender.Exists();
        }, timeLimit: 30);
        var boss = bender!.Require<EntityController>();
        var health = bender.Require<Health>();
        Frames(2);
        Assert.Equal(EntityType.Skill, boss.Type);
        Assert.True(boss.Transform.Position.Y > 5);

        Seconds(2.2f);
        Assert.Equal(EntityType.Unit, boss.Type);
        Assert.Equal(0.5f, boss.Get<AttributeController>()!.GetAttribute(SoulBenderController.KoyDelay).Flat);
        Assert.NotEqual(moonStart, moon.Transform.Position);

        // The king keeps on the move while the party wears the boss down past half.
        health.SetCurrent(0.505f, isPercentage: true);
        Player.Hold(Key.A);
        Seconds(1);
        Player.Release(Key.A);
        Until(() => bender.HasTurned, timeLimit: 30);
        // Exactly half, although a blow may well overshoot: the damage that sets off the turn must
        // not carry below it.
        Assert.Equal(health.GetMax() / 2, health.GetCurrent());
        Assert.Equal(EntityType.Skill, boss.Type);

        // A lethal blow worth the full health bar must not kill the boss during its turn.
        health.TakeDamage(new DamagePayload(health.GetMax()) { IsLethal = true });
        Assert.False(health.IsDead);
        var buffs = bender.Require<BuffController>();
        KeepTheKingClear(seconds: 2.1f);
        Assert.True(World.FindAll<DelayedDamageRepeating>().Count >= 3);
        KeepTheKingClear(seconds: 1.2f);
        Assert.False(buffs.HasBuff("Bloodmoon"));
        Assert.Equal(EntityType.Skill, boss.Type);

        // With the two waits before it, this makes 4 seconds since the turn was noticed; the moon
        // then has up to 6 more to reach its full size.
        KeepTheKingClear(seconds: 0.7f);
        Until(() => moon.Transform.Scale == new Vector2(25), timeLimit: 6);
        Seconds(0.3f);
        Assert.Equal(new Vector2(0, -1), moon.Transform.Position);
        AssertNear(new Vector2(0, 1.2f), boss.Transform.Position);
        Assert.Equal(12, moon.Require<AuraEmitter>().radius);

        Until(() => boss.Type == EntityType.Unit, timeLimit: 4);
        Seconds(0.3f);
        Assert.True(buffs.HasBuff("Bloodmoon"));
        Assert.True(bender.SceneObject.Child("Cut2")!.IsActive);
        Assert.False(bender.SceneObject.Child("Cut").Exists());
        AssertEverySkillIsLooped(bender);
        Assert.Equal(bender.secondPhaseColor, bender.Require<HealthBarBoss>().BossHPRef!.barFill.Colour);
        // The boss can be hurt again once its second kit is in use.
        Assert.True(health.TakeDamage(new DamagePayload(10)).Value > 0);
        KeepTheKingClear(seconds: 3);
        Assert.True(KingController.Instance.Exists() && !KingController.Instance.Require<Health>().IsDead);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, but it is {actual}.");
}
