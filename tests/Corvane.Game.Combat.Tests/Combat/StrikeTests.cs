/*
 * Checks strikes that land some time after they are set off: a tentacle's smack on a strip, a
 * repeating damage area and a barrage of rocks. The tests place units at chosen distances, set the
 * strike off, step the simulated clock with Seconds or Frames, then compare what the units lost.
 * Positions and waits sit just either side of a limit, so changing a reach, delay or damage
 * default moves these numbers.
 */
namespace Corvane.Game.Tests;

public sealed class StrikeTests : ArenaTest
{
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 11)]
    public void A_smack_hits_whoever_is_on_the_strip_when_the_warning_ends(bool friendlyFire, float toAlly)
    {
        // The strip runs from the tentacle towards the target at y 4, so the unit at 4.8 stands
        // past its end. The ally at x 0.6 is in its way and pays only under friendly fire.
        var (target, dodger, ally, beyond) = (Enemy(x: 0, y: 4), Enemy(x: 0, y: 3), Ally(x: 0.6f, y: 2), Enemy(x: 0, y: 4.8f));
        var tentacle = Tentacle($"friendlyFire: {friendlyFire}", level: 3);
        tentacle.Activate(target.Entity);
        Seconds(0.9f);
        Assert.Equal(0, target.Lost);

        // Stepping aside at 0.9 s, after the aim but before the blow, spares the dodger: victims
        // are picked when the smack lands, not when Activate is called.
        dodger.Entity.Transform.Position = new Vector2(1, 3);
        Seconds(0.2f);
        Assert.Equal((11, 0, toAlly, 0), (target.Lost, dodger.Lost, ally.Lost, beyond.Lost));
        Seconds(4);
        Assert.Empty(World.FindAll<TentacleAnim>());
    }

    [Fact]
    public void A_tentacle_refuses_what_is_out_of_reach_and_while_it_rests()
    {
        var (near, far) = (Enemy(x: 3), Enemy(x: -4.01f));
        var tentacle = Tentacle("");
        tentacle.Activate(far.Entity);
        // The refused call on the far unit, 0.01 out of reach, must not use up the tentacle, or
        // this one would fail too. With the delay it lands at about 1.2 s, so the call at 1 s
        // comes too early; had it counted, near would have lost 10 rather than 5.
        tentacle.Activate(near.Entity, delay: 0.2f);
        Seconds(1);
        tentacle.Activate(near.Entity);
        Seconds(1.1f);
        Assert.Equal((5, 0), (near.Lost, far.Lost));
    }

    [Fact]
    public void An_aborted_smack_does_nothing_and_its_marker_goes()
    {
        var target = Enemy(x: 3);
        var tentacle = Tentacle("");
        // Aborting with nothing under way has to be harmless. The second Abort comes at 0.5 s,
        // before the blow is due at about 1 s, and the wait then runs well past that moment.
        tentacle.Abort();
        tentacle.Activate(target.Entity);
        Seconds(0.5f);
        tentacle.Abort();
        Seconds(2);
        Assert.Equal(0, target.Lost);
        Assert.Empty(World.FindAll<TentacleAnim>());
    }

    [Fact]
    public void An_effect_sets_off_its_own_teams_tentacles_and_an_expiring_one_finishes_first()
    {
        var target = Enemy(x: 3);
        var effect = Ready<EffectBase>("!ActivateTentaclesEffect {}", -5);
        // The first tentacle's life ends at 0.5 s, midway through its smack, yet it still deals
        // its 5 before it goes. The second changes sides and has friendly fire, so if the effect
        // wrongly set it off the target would lose more than 5.
        var (own, foreign) = (Tentacle("tentacleDuration: 0.5"), Tentacle("friendlyFire: true"));
        foreign.Require<EntityController>().SetTeam(Teams.Enemy, overrideOriginal: true);
        effect.Activate(target.Entity, null, null);
        Seconds(1.2f);
        Assert.Equal((5, false), (target.Lost, own.Exists()));
    }

    [Fact]
    public void An_area_strikes_its_enemies_on_time_and_then_fades()
    {
        var (inside, outside, ally) = (Enemy(x: 1), Enemy(x: 2), Ally(x: 0));
        var area = Spawn("""
            components:
              - !EntityController { type: Skill, team: 1 }
              - !AttributeController
              - !DelayedDamageRepeating { firstDelay: 0.5, effects: !DamageReworkEffect {}, dieAtEnd: !FadeAndDie { waitExternalTrigger: true } }
            """);
        // The first strike comes at 0.5 s and the second between 2.4 and 2.7 s, at 2 damage
        // apiece. The fade waits for the area to trigger it after the last strike.
        Seconds(2.4f);
        Assert.Equal(2, inside.Lost);
        Seconds(0.3f);
        Assert.Equal((4, 0, 0), (inside.Lost, outside.Lost, ally.Lost));
        Seconds(2);
        Assert.False(area.Exists());
    }

    [Fact]
    public void An_area_taken_again_after_it_faded_strikes_as_a_new_one_would()
    {
        var inside = Enemy(x: 1);
        var template = Template<SceneObject>("""
            components:
              - !EntityController { type: Skill, team: 1 }
              - !AttributeController
              - !DelayedDamageRepeating { firstDelay: 0.5, effects: !DamageReworkEffect {}, dieAtEnd: !FadeAndDie { waitExternalTrigger: true } }
            """);
        // Five seconds cover both strikes and the fade, after which the same object is handed out
        // again. A strike count or fade left over from its first life would keep the total from
        // going from 4 to 8.
        var first = World.SpawnReused(template, Vector2.Zero);
        first.SetActive(true);
        Seconds(5);
        float lostToFirst = inside.Lost;

        var again = World.SpawnReused(template, Vector2.Zero);
        Assert.Same(first, again);
        again.SetActive(true);
        Seconds(5);
        Assert.Equal((4, 8), (lostToFirst, inside.Lost));
    }

    /// <summary>
    /// A density of 2 gives 26 rocks over 13 places, while 0.01 still yields one rock rather than
    /// none.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 1, 1)]
    [InlineData(2, 26, 13)]
    public void A_barrage_spreads_its_rocks_over_every_point_and_takes_those_in_flight_with_it(float density, int rocks, int places)
    {
        var barrage = Template<SceneObject>($$"""
            components:
              - !BarrageAnimScript { projectileDensity: {{density}}, barrageTemplate: { name: Rock, components: [!SpriteView {}] }, rocksVFX: { name: Debris, components: [] } }
            """);
        World.Spawn(barrage);
        Seconds(2);
        // The second barrage is destroyed after three frames, so its falling rocks must leave no
        // debris; the expected counts are those of the first barrage alone.
        var cutShort = World.Spawn(barrage);
        Frames(3);
        cutShort.Destroy();
        Seconds(1);

        var debris = World.Roots.Where(each => each.Name == "Debris").Select(each => each.Transform.Position).ToList();
        Assert.Equal((rocks, places), (debris.Count, debris.Distinct().Count()));
        // Rocks are put away for the next barrage, switched off, rather than destroyed.
        Assert.DoesNotContain(World.Roots, each => each.Name == "Rock" && each.IsActive);
    }

    /// <summary>
    /// Empty settings leave a trailing comma in the braces, which YAML accepts. The level feeds the
    /// damage: 5 at level 0 and 11 at level 3.
    /// </summary>
    private TentacleSmack Tentacle(string settings, int level = 0)
    {
        var tentacle = Spawn<TentacleSmack>($$"""
            components:
              - !EntityController { type: Skill, team: 1, tags: [Tentacle] }
              - !AttributeController { level: {{level}} }
              - !CircleCollider { isTrigger: true }
              - !TentacleSmack { shape: [4, 1], tentacleAnim: fx/smack-marker, {{settings}} }
            """);
        Frames(2);
        return tentacle;
    }
}
