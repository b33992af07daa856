/*
 * Runs movers, turners, curves and the sprite shadow in a headless world and checks the numbers
 * they leave behind. Most tests build objects with World.Create or Spawn, call Frames so that the
 * components act, then read velocity, angle or position back. The parabola and the turning
 * arithmetic are called directly and need no frames.
 */
namespace Corvane.Game.Tests;

/// <summary>The general movers, curves and the drop shadow.</summary>
public sealed class MotionHelperTests : HeadlessTest
{
    [Fact]
    public void A_bezier_of_two_steps_leaves_out_its_start_and_ends_on_its_end()
    {
        var line = World.Create("Line");
        line.Add<LineView>();
        var curve = line.Add<Bezier>();

        curve.SetCurve(Vector3.Zero, new Vector3(1, 2, 0), new Vector3(2, 0, 0), 2);
        curve.DrawCurve();

        // With two steps the curve is sampled at one half and at one. At one half the middle point
        // weighs 0.5 and the end 0.25, so x is 0.5 + 0.5 = 1 and y is 0.5 * 2 = 1.
        Assert.Equal([new Vector3(1, 1, 0), new Vector3(2, 0, 0)], curve.positions);
        Assert.Equal((2, new Vector2(1, 1)), (line.Require<LineView>().PointCount, line.Require<LineView>().GetPoint(0)));
    }

    [Fact]
    public void A_throw_tops_out_at_its_height_and_lands_on_its_target()
    {
        var info = Parabola.Calculate(Vector3.Zero, new Vector3(4, 0, 0), 2)!;

        // Rising 2 units under a pull of 9.81 takes sqrt(2 * 2 / 9.81), about 0.639 s, and falling
        // takes as long. Covering 4 units in those 1.277 s gives 3.132 across, and sqrt(2 * 9.81 *
        // 2) gives 6.264 up.
        Assert.Equal(2 * MathF.Sqrt(4 / 9.81f), info.Duration, 3);
        Assert.Equal(3.132f, info.Velocity.X, 2);
        Assert.Equal(6.264f, info.Velocity.Y, 2);
        var points = Parabola.GetCurvePoints(info);
        Assert.Equal(31, points.Length);
        Assert.Equal(Vector3.Zero, points[0]);
        Assert.Equal(4, points[^1].X, 3);
        Assert.Equal(0, points[^1].Y, 3);
        Assert.Equal(2, points.Max(point => point.Y), 1);
        Assert.Null(Parabola.Calculate(Vector3.Zero, new Vector3(4, 0, 0), -1));
    }

    /// <summary>
    /// The result is not wrapped back into half a turn: from 170 to -170 is 20 degrees across the
    /// seam, so a full share ends on 190, not on -170.
    /// </summary>
    [Theory]
    [InlineData(170, -170, 1, 190)]
    [InlineData(-170, 170, 1, -190)]
    [InlineData(0, 90, 0.5f, 45)]
    [InlineData(10, 10, 1, 10)]
    public void A_turn_goes_the_shorter_way_round(float current, float goal, float share, float expected) =>
        Assert.Equal(expected, RotateTowardsTransform.Turn(current, goal, share), 3);

    [Fact]
    public void Movers_set_their_bodies_going_and_a_target_is_faced_at_once_with_no_turning_speed()
    {
        var mover = World.Create("Mover");
        mover.Add<Body>();
        var constant = mover.Add<ConstantVelocity>();
        constant.direction = new Vector3(0, 1, 5);
        var target = World.Create("Target");
        target.Transform.Position = new Vector2(-3, 0);
        var turner = World.Create("Turner");
        turner.Add<RotateTowardsTransform>().SetTarget(target.Transform);
        Frames();

        // The direction's z of 5 is dropped, and the 8 is the component's own default speed, as
        // the test sets only a direction.
        Assert.Equal(new Vector2(0, 8), mover.Require<Body>().Velocity);
        // A target due left may be reported as 180 or -180, so the sign is left out.
        Assert.Equal(180, MathF.Abs(turner.Transform.Angle), 3);
        turner.Add<Teleport>().TeleportTo(new Vector3(2, 3, 9));
        Assert.Equal(new Vector2(2, 3), turner.Transform.Position);
    }

    [Fact]
    public void The_shadow_sits_behind_and_shows_each_new_sprite_in_the_same_frame()
    {
        var unit = World.Create("Unit");
        var view = unit.Add<SpriteView>();
        view.Sprite = Content.Load<Sprite>("heroes/knight/body");
        view.Order = 5;
        var caster = unit.Add<ShadowSpriteRenderer>();
        Frames();

        // The shadow is drawn one order below its unit, 5 - 1 = 4, which keeps it behind.
        Assert.Equal((4, new Colour(0, 0, 0, 0.2f)), (caster.spriteRenderer!.Order, caster.spriteRenderer.Colour));
        view.Sprite = Content.Load<Sprite>("heroes/archer/body");
        Frames();
        Assert.Same(view.Sprite, caster.spriteRenderer.Sprite);
        Assert.Equal(unit.Transform.Position + new Vector2(-0.125f, -0.125f), caster.shadow!.Position);
    }

    [Fact]
    public void The_mouse_followers_head_for_it_and_face_it_and_a_billboard_stays_upright()
    {
        var follower = World.Create("Follower");
        follower.Add<Body>();
        follower.Add<MoveTowardsMouse2D>();
        follower.Add<RotateTowardsMouse>();
        follower.Add<Billboard>();
        new Driver(Host).PointAtWorld(new Vector2(0, 3));
        Frames();

        Assert.Equal(0, follower.Require<Body>().Velocity.X, 2);
        Assert.Equal(5, follower.Require<Body>().Velocity.Y, 2);
        // The mouse is straight above, which would mean 90 degrees, but the billboard holds the
        // angle at 0. Removing it below lets the turning show.
        Assert.Equal(0, follower.Transform.Angle, 3);
        follower.Get<Billboard>()!.DestroyComponent();
        Frames(2);
        Assert.Equal(90, follower.Transform.Angle, 1);
    }

    [Theory]
    [InlineData("ConstantVelocity")]
    [InlineData("MoveTowardsMouse2D")]
    [InlineData("Launchable")]
    public void A_mover_without_a_body_says_once_what_it_misses_and_stays_where_it_is(string mover)
    {
        var bare = Spawn($"{{ name: Bare, at: [1, 2], components: [!{mover} {{}}] }}");
        Frames(5);

        // Five frames have run, so a mover that complained on each of them would fail here.
        Assert.Single(Host.Errors);
        ExpectError("Bare needs a Body");
        Assert.Equal(new Vector2(1, 2), bare.Transform.Position);
    }

    [Fact]
    public void A_turner_without_a_target_or_whose_target_has_gone_keeps_its_angle_and_a_curve_of_no_points_draws_nothing()
    {
        var turner = Spawn<RotateTowardsTransform>("{ angle: 30, components: [!RotateTowardsTransform {}] }");
        var target = Spawn("{ at: [0, 5] }");
        Frames();
        Assert.Equal(30, turner.Transform.Angle, 3);
        target.Destroy();
        Frames();
        // The target is already destroyed when it is handed over, so its old position must not
        // turn the angle towards it.
        turner.SetTarget(target.Transform);
        Frames(2);
        Assert.Equal(30, turner.Transform.Angle, 3);

        var line = Spawn("components: [!LineView {}, !Bezier {}]");
        var curve = line.Require<Bezier>();
        curve.DrawCurve();
        Assert.Equal(50, line.Require<LineView>().PointCount);
        // Zero steps must also clear the 50 points drawn just before, not leave the old line
        // standing.
        curve.SetCurve(Vector3.Zero, Vector3.One, new Vector3(2, 0, 0), 0);
        curve.DrawCurve();
        Assert.Equal((0, 0), (curve.positions.Length, line.Require<LineView>().PointCount));
    }
}
