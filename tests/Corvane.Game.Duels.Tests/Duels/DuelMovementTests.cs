/*
 * Puts single movement components, written as short YAML snippets, into a bare arena, lets time
 * run and compares positions or the probes fired. The helpers of ArenaTest place the units, and
 * the distances and cooldowns are chosen so that only the behaviour under test can explain the
 * result.
 */
namespace Corvane.Game.Tests;

/// <summary>The ways some heroes move in duels, with no king to keep them in place.</summary>
public sealed class DuelMovementTests : ArenaTest
{
    /// <summary>
    /// The expected change is the sign of the change in distance: 1 for further away, -1 for
    /// closer, and 0 for a drift under 0.05. A distance equal to the range of 4 still counts as
    /// inside.
    /// </summary>
    [Theory]
    [InlineData(4f, 1)]
    [InlineData(4.2f, 0)]
    [InlineData(4.5f, -1)]
    public void Avoidance_backs_away_inside_its_range_holds_just_beyond_and_closes_in_from_further(float distance, int change)
    {
        var enemy = Enemy(x: distance);
        var unit = Ready<AvoidanceMovement>("!AvoidanceMovement { maxAvoidanceRange: 4 }").RequirePlugged<EntityController>();

        Seconds(2);

        var now = Vector2.Distance(unit.Transform.Position, enemy.Entity.Transform.Position);
        Assert.Equal(change, Math.Abs(now - distance) < 0.05f ? 0 : Math.Sign(now - distance));
    }

    [Fact]
    public void Avoidance_hit_while_holding_runs_aside_once_in_a_while()
    {
        // At 4.2 the unit would hold its place, so only the hit can make it run.
        Enemy(x: 4.2f);
        var avoider = Ready<AvoidanceMovement>("!AvoidanceMovement { maxAvoidanceRange: 4, runOnDamageTaken: true }");
        var health = avoider.RequirePlugged<Health>();
        Frames(2);

        health.TakeDamage(new DamagePayload(1f));
        Assert.True(avoider.IsRunningAway);
        Seconds(5.5f);
        Assert.False(avoider.IsRunningAway);
    }

    /// <summary>
    /// The start at x 0 is equally far from the corners at 7.5 and -7.5, so the tie has to be
    /// settled the same way each time.
    /// </summary>
    [Fact]
    public void A_coward_between_two_corners_takes_the_first_and_acts_there_every_frame()
    {
        var coward = Ready<CornerCowardMovement>("!CornerCowardMovement { effectsOnArrival: [!Probe { label: there }] }", x: 0, y: 3.5f);
        Assert.Equal(new Vector2(7.5f, 3.5f), coward.Corner);

        Seconds(6);
        var count = Probe.Activations.Count;
        Frames(3);

        Assert.True(Vector2.Distance(coward.Corner, coward.RequirePlugged<EntityController>().Transform.Position) < 1f);
        Assert.Equal(count + 3, Probe.Activations.Count);
    }

    /// <summary>
    /// One point of armour is too little for a turret, so he keeps moving; with two he stands
    /// still.
    /// </summary>
    [Theory]
    [InlineData("armor 1", true)]
    [InlineData("armor 2", false)]
    public void The_artificer_stands_to_build_only_with_armour_enough_for_a_turret(string armour, bool moves)
    {
        var artificer = Ally("""
            - !CooldownLegoSkill { cooldown: 1, coolup: 0.3, nextSkill: !TargetClosestLegoSkill { range: 0.1, effects: [] } }
            - !DuelArtificerMovement { cooldownLegoSkill: CooldownLegoSkill }
            """, x: 0, y: 2, stats: armour);
        Seconds(0.5f);
        var start = artificer.Entity.Transform.Position;

        Seconds(1);

        Assert.Equal(moves, Vector2.Distance(start, artificer.Entity.Transform.Position) > 0.2f);
    }

    /// <summary>
    /// A first trap at 60 seconds cannot be laid within the 4 that are played, while one at 0.5
    /// can. Nest and prey are 6.5 apart, so she cannot be near both.
    /// </summary>
    [Theory]
    [InlineData(false, 60f, false)]
    [InlineData(true, 60f, true)]
    [InlineData(false, 0.5f, true)]
    public void The_huntress_keeps_to_her_nest_until_a_trap_has_caught_something_or_been_laid(bool caught, float firstTrap, bool hunts)
    {
        var prey = Enemy("[!EmptyBuffEffect { buffIdNew: HuntressHunted }]", x: 5f);
        var huntress = Ally($$"""
            - !CooldownLegoSkill { as: traps, priority: 0, cooldown: 60, coolup: {{firstTrap}}, nextSkill: !TargetSelfLegoSkill { effects: [] } }
            - !CooldownLegoSkill { as: spear, cooldown: 60, coolup: 60, nextSkill: !TargetSelfLegoSkill { effects: [] } }
            - !DuelHuntressMovement { cooldownLegoSkill: traps, meleeSkill: spear }
            """, x: -1.5f);
        if (caught)
        {
            // The prey casts the buff on itself, which stands for being caught without any trap.
            prey.Cast<EmptyBuffEffect>(prey);
        }

        Seconds(4);

        var at = huntress.Entity.Transform.Position;
        Assert.Equal(hunts, Vector2.Distance(at, prey.Entity.Transform.Position) < 2f);
        Assert.Equal(!hunts, Vector2.Distance(at, new Vector2(-1.5f, 0f)) < 1.5f);
    }

    [Fact]
    public void The_rogue_slips_into_stealth_after_being_seen_too_long_and_fights_openly_once_it_fades()
    {
        Ally("""
            - !TargetSelfLegoSkill
              as: vanish
              effects: [!EmptyBuffEffect { buffIdNew: RogueStealth, duration: 1 }, !Probe { label: vanish }]
            - !DuelRogueMovement
              maxPassiveDuration: 3
              stealthSkill: vanish
              effectsAggressive: [!Probe { label: aggressive }]
              effectsPassive: [!Probe { label: passive }]
            """);

        Seconds(7.5f);

        // Seen for 3 seconds, he turns aggressive and vanishes at 3. The stealth lasts 1 second,
        // so the passive effects come at 4, and 3 more seconds bring the next round at 7.
        Assert.Equal("aggressive vanish passive aggressive vanish", Fired);
        AssertFiredAt(3, 3, 4, 7, 7);
    }
}
