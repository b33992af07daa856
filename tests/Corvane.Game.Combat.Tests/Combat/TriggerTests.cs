/*
 * Checks when a unit's trigger components cast the skill nested in them, and when an aura pulses.
 * A test writes the component as YAML, puts it on an arena unit, then deals hits or lets time run.
 * The proof is what the Probe effect recorded, or the health lost.
 */
namespace Corvane.Tests;

public sealed class TriggerTests : ArenaTest
{
    private const string Noted = "nextSkill: !TargetSelfLegoSkill { effects: [!Probe {}] }";

    [Theory]
    [InlineData("CastOnHealthDropLego", "breakpoints: 3", new float[] { 24, 1, 45, 4, 1, 20, 50 }, new[] { 0, 1, 2, 2, 3, 3, 3 })]
    [InlineData("CastOnHealthDropLego", "breakpoints: 3", new float[] { 70, 1, 4 }, new[] { 1, 1, 2 })]
    [InlineData("CastOnDamageTakenLego", "triggerOnPercentage: 0.5, triggerOnDamageAmount: 10", new float[] { 40, 12, 9 }, new[] { 0, 1, 1 })]
    public void HealthTriggersFireOnTheRightHits(string trigger, string settings, float[] hits, int[] castsAfterEach)
    {
        var unit = Ally($$"""- !{{trigger}} { {{settings}}, {{Noted}} }""");
        Frames();
        // The query is lazy, so each hit lands and is counted before the next. The rows fit 100
        // health with marks at 75, 50 and 25: a hit of 70 passes two marks but casts once.
        Assert.Equal(castsAfterEach, hits.Select(unit.Hit).Select(_ => Probe.Activations.Count).ToList());
    }

    [Theory]
    [InlineData("CastOnHealthDropLego", "breakpoints: 1")]
    [InlineData("CastOnDamageTakenLego", "triggerOnDamageAmount: 0")]
    public void ASkillThatCostsHealthDoesNotSetOffItsOwnTrigger(string trigger, string settings)
    {
        var unit = Ally($$"""- !{{trigger}} { {{settings}}, nextSkill: !TargetSelfLegoSkill { effects: [!DamageReworkEffect { damage: 5 }] } }""");
        Frames();
        unit.Hit(50);
        // The hit's 50 plus one cost of 5; a cast set off by that cost would add more.
        Assert.Equal(55, unit.Lost);
    }

    [Fact]
    public void AHealthMarkCountsAsPassedOnlyIfTheUnitIsStillBelowItAfterItsSkill()
    {
        var unit = Ally("""- !CastOnHealthDropLego { breakpoints: 3, nextSkill: !TargetSelfLegoSkill { effects: [!Probe {}, !HealReworkEffect { heal: 40, scales: [] }] } }""");
        Frames();
        // Leaves 40, healed to 80, so the 75 mark is open again and the next 10 passes it a second
        // time.
        unit.Hit(60);
        unit.Hit(10);
        Assert.Equal((2, 0f), (Probe.Activations.Count, unit.Lost));
    }

    [Fact]
    public void OutOfCombatFiresOnceForEachSpellOfPeace()
    {
        var unit = Ally($$"""- !CastOnOutOfCombatLego { {{Noted}} }""");
        Seconds(2);
        unit.Hit(5);
        Seconds(2);
        unit.Entity.Heal(1, null);
        Seconds(6);
        unit.Hit(5);
        Seconds(4);
        // Three seconds after the hits at 2 and 10; the heal at 4 delays nothing.
        AssertFiredAt(5, 13);
    }

    [Fact]
    public void APeriodFollowsHasteAndStopsWithItsComponent()
    {
        var unit = Ally($$"""- !CastOnPeriodLego { refreshRate: 4, {{Noted}} }""", stats: "cdr 100%");
        Seconds(5);
        unit.Kit<CastOnPeriodLego>().IsSwitchedOn = false;
        Seconds(5);
        // Full haste halves the period of 4.
        AssertFiredAt(2, 4);
    }

    [Fact]
    public void AnAuraPulsesOnEnemiesInRangeUntilStopped()
    {
        var aura = Ally("- !AuraEmitter { refreshRate: 1, auraEffects: [!Probe {}] }").Kit<AuraEmitter>();
        var near = Enemy(x: 1);
        Enemy(x: 3);
        Seconds(2.5f);
        aura.StopAura();
        Seconds(2);
        Assert.Equal([near.Entity, near.Entity], Targets);
    }
}
