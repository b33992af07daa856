/*
 * Exercises units whose state changes how they take and deal harm: rage, bursts between two
 * carriers, thorns, and health counted in hits. Each test spawns units, drives them with Hit and
 * game time, then reads health, scale, attributes or the Probe effects that ran. The timings of
 * the first test rest on the two-second duration and three-second cooldown in Berserker.
 */
namespace Corvane.Tests;

public sealed class ModeTests : ArenaTest
{
    private const string Berserker = "- !BerserkMode { duration: 2, cooldown: 3, effects: [!Probe {}] }";

    [Fact]
    public void ABerserkerCannotDieThenHealsShrinksAndRestsBeforeItsMeterFillsAgain()
    {
        var unit = Ally(Berserker);
        Frames();
        unit.Hit(10);
        unit.Hit(6);
        unit.Hit(500);
        Seconds(1);
        Assert.Equal((1f, 1.5f), (unit.Health.GetCurrent(), unit.Entity.Transform.Scale.X));

        Seconds(1.5f);
        Assert.Equal(11, unit.Health.GetCurrent());
        Assert.Equal(1, unit.Entity.Transform.Scale.X, 0.001f);

        // The rage ends at 2 seconds and the rest at 5. This 50 lands at 2.5 and does not count;
        // at 5.5 the meter starts empty, so 14 falls short and 1 more sets it off.
        unit.WithHealth(100).Hit(50);
        Seconds(3);
        unit.Hit(14);
        Assert.Equal("x", Fired);
        unit.Hit(1);
        Assert.Equal("x x", Fired);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.1f)]
    public void A_rage_over_before_the_unit_has_grown_leaves_it_at_its_own_size(float seconds)
    {
        var unit = Ally($"- !BerserkMode {{ duration: {seconds}, cooldown: 1 }}");
        Frames();
        unit.Hit(20);
        Seconds(1);
        Assert.Equal(1, unit.Entity.Transform.Scale.X, 0.001f);
    }

    [Fact]
    public void TheHitThatSendsAUnitBerserkCannotKillItEvenThroughBrokenArmour()
    {
        var unit = Ally(Berserker, stats: "armor -10").WithHealth(20);
        unit.Hit(50);
        Assert.Equal((false, 1f), (unit.Health.IsDead, unit.Health.GetCurrent()));
    }

    [Fact]
    public void BloodboilWaitsForAnEnemyAndTwoCarriersBurstOnceEach()
    {
        var first = Ally("- !BloodboilSkill");
        Frames();
        first.Hit(1);
        var second = Enemy("- !BloodboilSkill");
        Frames();
        first.Hit(1);
        first.Hit(1);
        // Three hits explain 3 of the first unit's 6. Its other 3 are the second carrier's burst,
        // just as the second's 3 are the first's.
        Assert.Equal((6f, 3f), (first.Lost, second.Lost));

        Seconds(6.1f);
        first.Hit(1);
        Assert.Equal(6, second.Lost);
    }

    [Fact]
    public void ThornsFollowHealthBothWays()
    {
        var unit = Ally("- !ThornSkill");
        unit.Hit(90);
        Assert.Equal(2, unit.Attributes.GetAttribute("dmg").Mult);
        unit.Entity.Heal(50, null);
        Assert.Equal(1, unit.Attributes.GetAttribute("dmg").Mult, 0.001f);
    }

    [Fact]
    public void AnEnemyThatCountsHitsLosesOneEachAndGrowsWithEveryLoop()
    {
        MapGlobalInfo.currentLoop = 3;
        var unit = Enemy("""
            - !HitsToKillHP
            - !SpawnerScale { tier1Attributes: [ad 1], tier2Attributes: [ad 50] }
            """);
        Frames();
        Assert.Equal((130f, 10f, 1f), (unit.Health.GetMax(), unit.Attributes.GetAttribute("ad").Value, unit.Hit(500)));
    }
}
