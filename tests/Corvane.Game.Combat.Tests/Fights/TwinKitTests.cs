/*
 * Builds a god or its bolt from a short inline kit, lets some frames run, then calls the piece
 * under test by hand and reads what it left in the world. The pieces are reached through Kit, and
 * their results are read from attributes, from the probe's records or from the units and markers
 * found in the world. Spears on the ground come from SpawnSpear and are counted through Spears,
 * which goes by tag. World time moves only when a test asks for frames or seconds, so the waits
 * between calls are part of what is checked.
 */
namespace Corvane.Game.Tests;

/// <summary>The twin gods' own pieces: blue's round of the edge and its blink mark, red's cleave, hounds and spears.</summary>
public sealed class TwinKitTests : ArenaTest
{
    /// <summary>
    /// Waypoints lie 4.25 apart along the top and 2.4 apart down the side. From (8.4, 0.5) the
    /// nearest is (8.5, 0.35), the corner (8.5, 2.75) is behind it, and half the round on is (-8.5,
    /// -2.05). The round is not centred on the origin: its top is at 2.75 and its bottom at -4.5.
    /// </summary>
    [Theory]
    [InlineData(7f, 2.7f, 8.5f, 2.75f, 4.25f, 2.75f, -8.5f, -4.5f)]
    [InlineData(0.2f, 2.6f, 0f, 2.75f, -4.25f, 2.75f, 0f, -4.5f)]
    [InlineData(8.4f, 0.5f, 8.5f, 0.35f, 8.5f, 2.75f, -8.5f, -2.05f)]
    public void The_round_starts_at_the_nearest_waypoint_and_its_far_side_is_half_the_round_on(
        float x, float y, float aheadX, float aheadY, float behindX, float behindY, float farX, float farY)
    {
        var god = Enemy("[!EdgeMovement {}]", x: x, y: y);
        Frames(2);
        var round = god.Kit<EdgeMovement>();

        Assert.Equal((new Vector2(aheadX, aheadY), new Vector2(behindX, behindY)), (round.currentTarget, round.previousTarget));
        Assert.Equal(new Vector2(farX, farY), round.GetOppositePoint());
    }

    /// <summary>
    /// In the first case the enemy is 4 ahead and the god turns. In the second the enemy is only 1
    /// ahead, but the god's nearest waypoint is the corner at 8.5, so it keeps on. In the third the
    /// enemy is almost 9 away, too far to matter.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 4.05f, true)]
    [InlineData(8f, 7f, false)]
    [InlineData(0.05f, 9f, false)]
    public void It_turns_back_from_an_enemy_ahead_but_never_beside_a_corner(float godX, float enemyX, bool turns)
    {
        var god = Enemy("[!EdgeMovement { cooldown: 100 }]", x: godX, y: 2.75f);
        Ally(x: enemyX, y: 2.75f);
        Frames(2);
        var round = god.Kit<EdgeMovement>();
        // The target is kept before the check runs, because a turn shows only as a change from it.
        var ahead = round.currentTarget;
        // The last assertion reads the direction as turned or not turned, which holds only if the
        // god sets out clockwise.
        Assert.True(round.isMovingClockwise);

        round.TurnBackCheck();

        Assert.Equal(turns, round.currentTarget != ahead);
        Assert.Equal(!turns, round.isMovingClockwise);
    }

    [Fact]
    public void A_cleave_stopped_while_it_braces_gives_back_its_slow_and_one_let_run_strikes_the_cone()
    {
        // The cleave finds its cone by the name given in "as", so the two must be renamed
        // together. The probe records whom the cone strikes.
        var red = Enemy("""
            - !TargetAllInConeEffect { as: cone, radius: 3, angle: 90, effects: [!Probe { label: struck }] }
            - !DreekRedCleave { activationDelay: 1, targetAllInCone: cone }
            """);
        // One ally stands in front, at the cone's radius of 3. The other is nearer but behind, so
        // it would show up among the targets if the angle were ignored.
        var ahead = Ally(x: 3f);
        Ally(x: -1f);
        Frames(2);
        var cleave = red.Kit<DreekRedCleave>();

        red.Cast<DreekRedCleave>(ahead);
        // Half a second falls inside the one-second brace, while the slow is still on.
        Seconds(0.5f);
        Assert.Equal(80f, red.Attributes.GetAttribute("mSlow").Mult);
        cleave.IsSwitchedOn = false;
        Assert.Equal(0f, red.Attributes.GetAttribute("mSlow").Mult);
        // This makes 1.5 seconds since the cast, past the delay of 1, so a strike that was merely
        // late would be caught here.
        Seconds(1);
        Assert.Equal("", Fired);

        cleave.IsSwitchedOn = true;
        red.Cast<DreekRedCleave>(ahead);
        Seconds(1.2f);
        Assert.Equal([ahead.Entity], Targets);
        Assert.Equal(0f, red.Attributes.GetAttribute("mSlow").Mult);
    }

    [Fact]
    public void Four_hounds_stand_round_the_god_the_first_below_it()
    {
        var red = Enemy("""
            - !SummonHellhounds { quantity: 4, invokeDirectional: !InvokeDirectionalEffect { invokedEntityRef: zones/dreek/twins/hellhound } }
            """, x: 1, y: 0);
        Frames(2);

        Assert.True(red.Kit<SummonHellhounds>().TrySkill(out _));
        // Hounds are told from the god and other units by their owner.
        var hounds = World.FindAll<EntityController>().Where(unit => unit.GetOwner() == red.Entity).Select(unit => unit.Transform.Position).ToList();

        Assert.Equal(4, hounds.Count);
        // Zip pairs by position, so the order of summoning counts: below, right, above, left, each
        // 2 from the god at (1, 0). It would also stop at the shorter list, which is why the count
        // is checked first.
        foreach (var (hound, expected) in hounds.Zip(new Vector2[] { new(1, -2), new(3, 0), new(1, 2), new(-1, 0) }))
        {
            AssertNear(expected, hound, 0.001f);
        }
    }

    [Fact]
    public void Volleys_of_spears_come_from_each_side_in_turn_and_their_arrows_point_into_the_arena()
    {
        var red = Enemy("""
            - !LateralSpearsController
              spearMarkerRef: zones/dreek/blessings/spear-marker
              smartShootEffect: !SmartShootEffect { smartProjectileRef: projectiles/piercing }
            """);
        Frames(2);
        var volley = red.Kit<LateralSpearsController>();

        // The left side must come first: the sides alternate from one volley to the next on the
        // same controller.
        foreach (float side in new[] { -1f, 1f })
        {
            volley.TrySkill(out _);
            var arrows = World.FindAll<FadeAndDie>().Select(marker => marker.SceneObject.Children.Single(child => child.Name == "Arrow").Transform).ToList();
            Assert.Equal(2, arrows.Count);
            foreach (var arrow in arrows)
            {
                // Clamping an x of 99 gives the screen's edge on that side, and taking the side
                // away moves one unit inwards: edge + 1 on the left, edge - 1 on the right.
                Assert.Equal(CombatSpawner.ClampToScreenStatic(new Vector2(side * 99f, 0f)).X - side, arrow.Position.X, 0.01f);
                Assert.True(arrow.Right.X * side < 0f, $"the arrow at {arrow.Position} points {arrow.Right}");
            }

            // The markers of this volley must be gone before the next, or the count of two arrows
            // would take in the old ones.
            Seconds(3);
        }
    }

    [Fact]
    public void An_even_spear_rain_stands_on_every_corner_of_its_grid_the_arenas_corners_among_them()
    {
        var red = Enemy("""
            - !BossSpearRain { invokeAtTargetEffect: !InvokeAtTargetEffect { summonedEntityRef: zones/dreek/twins/ground-spear } }
            """);
        Frames(2);

        Assert.True(red.Kit<BossSpearRain>().TrySkill(out float cooldown));
        var spears = Spears().Select(spear => spear.Transform.Position).ToList();

        Assert.Equal(0f, cooldown);
        Assert.Equal(11 * 6, spears.Count);
        Assert.Equal(11, spears.Select(spear => spear.X).Distinct().Count());
        // Eleven columns over 19 units stand 1.9 apart and six rows over 10 stand 2 apart. The
        // last point is thus one step in from the upper left corner: -9.5 + 1.9 = -7.6 and 5 - 2 =
        // 3.
        foreach (var corner in new Vector2[] { new(-9.5f, 5), new(9.5f, 5), new(-9.5f, -5), new(9.5f, -5), new(-7.6f, 3) })
        {
            Assert.Contains(spears, spear => Vector2.Distance(spear, corner) < 0.01f);
        }
    }

    [Fact]
    public void Lightning_charges_the_spears_near_it_once_and_each_flashes_bursts_and_goes()
    {
        // With the bolt at 0 and a radius of 2, the spear at 1.5 is within reach and the one at 3
        // is not.
        var near = SpawnSpear(1.5f);
        var far = SpawnSpear(3f);
        var bolt = Enemy("[!LightningChargeGroundSpear { radius: 2 }]", x: 0);
        Seconds(0.1f);

        // It is still coming down, large; it lands on the spot and shrinks back to its size.
        var spear = near.spearRenderer!.Transform;
        Assert.True(spear.Scale.X > 1.11f && spear.LocalPosition.Y > 0.5f, $"{spear.Scale.X} {spear.LocalPosition.Y}");
        Seconds(0.3f);
        Assert.Equal((0f, 1.1f), (spear.LocalPosition.Y, spear.Scale.X));

        // The second call must do nothing to a spear already charged; the single delayed strike
        // found below proves it.
        bolt.Kit<LightningChargeGroundSpear>().Activate(null, bolt.Entity, null);
        bolt.Kit<LightningChargeGroundSpear>().Activate(null, bolt.Entity, null);
        Frames(1);

        Assert.Equal((true, false), (near.singleTrigger, far.singleTrigger));
        Assert.True(near.boulderController!.IsGrabbed);
        Assert.Equal(1f, near.lightningColor!.Colour.A);
        Assert.True(near.flashingTween!.IsSwitchedOn);
        Assert.Single(World.FindAll<DelayedDamageRepeating>());
        // Gone once it has faded, and the moment its sparks take to die out.
        Seconds(2.6f);
        Assert.Equal([far], Spears().Select(each => each.Require<DreekRedGroundSpearController>()));
    }

    [Fact]
    public void A_spear_pulled_out_of_the_ground_shows_the_spear_to_be_thrown()
    {
        var spear = SpawnSpear(0f);
        Frames(2);

        // Grabbed is called directly, with no one to do the pulling, so only the change of sprite
        // is tested.
        spear.boulderController!.Grabbed();

        Assert.Same(spear.fakeRenderer!.Sprite, spear.spearRenderer!.Sprite);
    }

    /// <summary>
    /// Goes by the tag the lightning itself declares, so a spear without that tag is not counted.
    /// </summary>
    private static List<EntityController> Spears() =>
        [.. World.FindAll<EntityController>().Where(unit => unit.IsOfTag(LightningChargeGroundSpear.SpearTag))];

    private DreekRedGroundSpearController SpawnSpear(float x)
    {
        var spear = World.Spawn(Template<EntityController>("extends: zones/dreek/twins/ground-spear"), new Vector2(x, 0));
        spear.SceneObject.SetActive(true);
        return spear.Require<DreekRedGroundSpearController>();
    }
}
