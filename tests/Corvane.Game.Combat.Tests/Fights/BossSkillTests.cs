/*
 * Checks single skills, effects and movements that boss fights are built from, one small arena
 * scene to a test. Ready, Spawn, Ally and Enemy turn a YAML snippet into a live object; the test
 * then casts or lets time run, and compares the Probe labels in Fired or the object's position,
 * scale or colour.
 */
namespace Corvane.Game.Tests;

public sealed class BossSkillTests : ArenaTest
{
    [Fact]
    public void A_cycle_moves_on_past_a_skill_that_fails_and_keeps_its_closing_skills_last()
    {
        var cycle = Ready<CycleActivationSkill>("""
            !CycleActivationSkill { skillsAddEnd: [!TargetSelfLegoSkill { effects: [!Probe { label: end }] }], skills: [
              !TargetSelfLegoSkill { effects: [!Probe { label: a }] }, !TargetClosestLegoSkill { effects: [!Probe { label: never }] }] }
            """);

        // With no enemy about, the closest-target skill fails but still uses up its turn. The
        // turns run a, never, end, a: the closing skill comes last although the YAML lists it
        // first.
        var results = Enumerable.Range(0, 4).Select(_ => cycle.TrySkill(out float _)).ToList();

        Assert.Equal([true, false, true, true], results);
        Assert.Equal("a end a", Fired);
        Assert.False(Ready<CycleActivationSkill>("!CycleActivationSkill {}").TrySkill(out _));
    }

    [Theory]
    [InlineData(4, 2, "hit self")]
    [InlineData(4, -2, "hit self")]
    [InlineData(2, 2, "self")]
    [InlineData(6, 0, "self")]
    public void A_cone_hits_only_what_is_within_its_angle_and_reach(float x, float y, string expected)
    {
        Enemy(x: x, y: y);

        // The spot (4, 2) lies 27 degrees off the axis and is hit, (2, 2) lies at 45 and is
        // missed, and (6, 0) is dead ahead but too far. The self effects run even when nothing is
        // hit.
        Ready<TargetAllInConeEffect>("!TargetAllInConeEffect { effects: [!Probe { label: hit }], effectsSelf: [!Probe { label: self }] }").TargetCone(Vector2.UnitX);

        Assert.Equal(expected, Fired);
    }

    [Fact]
    public void A_teleport_stays_inside_the_arena()
    {
        var caster = Ally("[!TeleportEntityToSelf { invert: true }]");

        caster.Cast<TeleportEntityToSelf>(Enemy(x: 20, y: 1));

        // The enemy stands at x 20, so the caster is held at 9.5 and keeps the enemy's y.
        AssertNear(new Vector2(9.5f, 1), caster.Entity.Transform.Position);
    }

    [Fact]
    public void A_flashing_sprite_holds_then_flashes_and_ends_unseen()
    {
        var view = Spawn<SpriteView>("components: [!SpriteView { sprite: fx/dot }, !FlashingTween { delay: 3 }]");

        // The waits add up to readings at 0.9, 1.3, 1.8 and 3.3 seconds, the last one past the
        // delay of 3.
        foreach (var (seconds, alpha) in new[] { (0.9f, 1f), (0.4f, 0f), (0.5f, 1f), (1.5f, 0f) })
        {
            Seconds(seconds);
            Assert.Equal(alpha, view.Colour.A);
        }
    }

    [Fact]
    public void A_strutting_unit_walks_half_a_second_each_way_facing_its_way_and_stands_while_held()
    {
        var chicken = Enemy("[!ChickenMovement {}]", x: 0);
        var (place, looks) = (chicken.Entity.Transform, chicken.Entity.RequirePlugged<GraphicsContainer>());
        var legs = chicken.Entity.RequirePlugged<MovementController>();
        Frames(2);

        // Read just before the turn at half a second; the next reading, at about 0.95, comes just
        // before the turn back.
        Seconds(0.45f);
        var right = place.Position.X;
        Assert.True(right > 0.2f && looks.GetLookingSide() > 0, $"{right} {looks.GetLookingSide()}");
        Seconds(0.5f);
        Assert.True(place.Position.X < right - 0.2f && looks.GetLookingSide() < 0, $"{place.Position.X} {looks.GetLookingSide()}");

        legs.LockMovement(hardStop: true);
        var held = place.Position;
        Seconds(1);
        AssertNear(held, place.Position);
        legs.UnlockMovement();
        Seconds(0.3f);
        Assert.NotEqual(held.X, place.Position.X, 2);
    }

    [Theory]
    [InlineData(3f, 1f)]
    [InlineData(-3f, -1f)]
    [InlineData(0f, -1f)]
    [InlineData(null, 0.5f)]
    public void A_spawned_object_faces_the_unit_set_on_it_and_without_one_keeps_its_scale(float? unitX, float scaleX)
    {
        var facing = Spawn<FlipToPreselectedTarget>("{ scale: [0.5, 0.5], components: [!FlipToPreselectedTarget {}] }");
        facing.entity = unitX is { } x ? Enemy(x: x).Entity : null;

        Frames(2);

        // With a unit set, the scale becomes full size and its x sign gives the side; a unit at
        // the same x counts as left.
        Assert.Equal(new Vector2(scaleX, unitX is null ? 0.5f : 1f), facing.Transform.Scale);
    }
}
