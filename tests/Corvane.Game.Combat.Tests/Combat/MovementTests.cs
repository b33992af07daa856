/*
 * Checks how units get about: attributes and locks on MovementController, the behaviours that
 * steer by themselves, and the king's input. Most tests spawn a unit through Mover, King or Ready,
 * let frames or seconds pass, and compare velocity, angle or position with worked numbers. Input
 * tests post events to InputQueue, which take effect when the next frame runs. Two numbers recur:
 * an unmodified unit walks at 2, and one turning step is 5.4 degrees.
 */
namespace Corvane.Game.Tests;

public sealed class MovementTests : ArenaTest
{
    /// <summary>
    /// The direction (3, 4) is normalised to (0.6, 0.8), so its length adds no speed, and moveBoost
    /// is added after the attributes. With mSpeed at 50% the usual 2 becomes 3, the boost makes it
    /// 4, and the velocity is (2.4, 3.2). Either form of slow also raises the mass from 1 to 5.
    /// </summary>
    [Theory]
    [InlineData("mSpeed 0 50%", 3, 1)]
    [InlineData("mSlow 1", 1, 5)]
    [InlineData("mSlow 0 200%", 0.5f, 5)]
    public void Speed_and_mass_follow_the_attributes(string attribute, float speed, float mass)
    {
        var mover = Mover();
        mover.Require<AttributeController>().AddAttributeValue(AttKeyValue.Parse(attribute));
        mover.Move(new Vector2(3, 4), moveBoost: 1);
        AssertNear(new Vector2(0.6f, 0.8f) * (speed + 1), mover.Body.Velocity);
        Assert.Equal(mass, mover.Body.Mass);
    }

    [Fact]
    public void A_lock_stops_walking_and_turning_until_any_one_unlock()
    {
        var mover = Mover();
        mover.Move(Vector2.UnitX);
        mover.LockMovement(hardStop: true);
        // Locks are not counted: this second one must not call for a second unlock below.
        mover.LockMovement();
        mover.Move(Vector2.UnitX);
        mover.Rotate(Vector2.UnitY);
        Assert.Equal((Vector2.Zero, 0, BodyKind.Kinematic), (mover.Body.Velocity, mover.Transform.Angle, mover.Body.Kind));

        mover.UnlockMovement();
        mover.Move(Vector2.UnitX);
        Assert.Equal((new Vector2(2, 0), 1, BodyKind.Dynamic), (mover.Body.Velocity, mover.Body.Mass, mover.Body.Kind));
    }

    /// <summary>
    /// One call turns by at most 5.4 degrees. From 10 towards 350 the short way is down through
    /// zero, giving 4.6, while 12 lies within one step and is reached exactly. 360 turns the unit
    /// like any other angle, but a plain 0 leaves it at 10.
    /// </summary>
    [Theory]
    [InlineData(350, 4.6f)]
    [InlineData(12, 12)]
    [InlineData(360, 4.6f)]
    [InlineData(0, 10)]
    public void A_unit_turns_the_short_way_at_its_rate(float towards, float expected)
    {
        var mover = Mover();
        mover.Transform.Angle = 10;
        mover.RotateAngle(towards);
        Assert.Equal(expected, mover.Transform.Angle, 0.001f);
    }

    [Fact]
    public void Moving_is_announced_only_after_a_moment_of_unbroken_walking()
    {
        var mover = Mover();
        var announced = 0;
        mover.OnMove += () => announced++;
        Walk(4);
        // A single frame without Move breaks the walk, so the two runs of four frames do not add
        // up. The five frames further down follow on from the second run without a gap, making
        // nine, and that is long enough to be announced.
        Frames();
        Walk(4);
        Assert.Equal(0, announced);
        Walk(5);
        Assert.InRange(announced, 2, 4);

        void Walk(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                mover.Move(Vector2.UnitX);
                Frames();
            }
        }
    }

    [Theory]
    [InlineData("StandAloneMovement", true)]
    [InlineData("StraightTargetMovement", false)]
    public void A_chaser_walks_up_to_the_closest_enemy_and_then_the_next(string behaviour, bool turnsAndCanBeTakenOver)
    {
        // From the origin the first enemy is 3 away and the second 4, so the order of the chase is
        // fixed. The second is sought once the first has been destroyed.
        var (near, far) = (Enemy(x: -3), Enemy(x: 0, y: 4));
        var chaser = Ready<MovementOperator>($"!{behaviour} {{}}");
        var mover = chaser.RequirePlugged<MovementController>();
        Seconds(4);
        Assert.Equal(0.98f, Vector2.Distance(near.Entity.Transform.Position, mover.Transform.Position), 0.05f);
        Assert.Equal(turnsAndCanBeTakenOver, mover.Transform.Angle != 0);

        near.Entity.SceneObject.Destroy();
        Seconds(4);
        AssertNear(far.Entity.Transform.Position, mover.Transform.Position, within: 1);

        // Switching the operators off stops StandAloneMovement, but StraightTargetMovement keeps
        // running.
        mover.SetOperators(false);
        Assert.Equal(turnsAndCanBeTakenOver, !chaser.IsRunning);
    }

    [Fact]
    public void A_king_chaser_and_a_king_follower_care_for_nobody_else()
    {
        // This enemy is a decoy: it is closer than the king will be, and the chaser must still
        // stay where it is.
        Enemy(x: -2);
        var chaser = Ready<ChaseKingMovement>("!ChaseKingMovement {}").Transform;
        var kingless = Spawn("components: [!TargetFollower { findKing: true }]");
        Seconds(1);
        // A follower told to find a king when there is none removes itself within the second.
        Assert.Equal((Vector2.Zero, false), (chaser.Position, kingless.Exists()));

        var king = Enemy(x: 4).Entity.SceneObject.Add<KingController>();
        var follower = Spawn("components: [!TargetFollower { findKing: true, offset: [0, 1] }]");
        Seconds(3);
        // The chaser halts 1 short of the king at x 4, whereas the follower settles exactly on its
        // offset from him.
        AssertNear(new Vector2(3, 0), chaser.Position, within: 0.05f);
        AssertNear(new Vector2(4, 1), follower.Transform.Position);

        king.SceneObject.Destroy();
        Frames(2);
        Assert.False(follower.Exists());
    }

    /// <summary>
    /// The speed is 5 at a distance of 1, drops to 2.55 at 0.15, and is zero at 0.09, so a hero
    /// that is nearly there stands still. It is read after one frame, before the distance has had
    /// time to shrink much.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 5)]
    [InlineData(0.15f, 0, 2.55f)]
    [InlineData(0.09f, 0, 0)]
    [InlineData(1, 1, 2)]
    public void A_hero_hurries_to_its_place_and_eases_in(float distance, float slow, float speed)
    {
        var follower = Ready<PointFollowerMovement>("!PointFollowerMovement {}");
        follower.RequirePlugged<AttributeController>().AddAttributeValue("mSlow", slow);
        follower.SetTarget(World.Create("Place").Transform);
        follower.SetOffset(new Vector2(distance, 0));
        Frames();
        AssertNear(new Vector2(speed, 0), follower.RequirePlugged<Body>().Velocity);
    }

    [Fact]
    public void Each_shift_pushes_a_heros_place_out_by_its_factor_and_a_shift_without_a_mover_does_nothing()
    {
        var hero = Ally("[!PointFollowerMovement {}, !ShiftMovement { pointFollowerMovement: PointFollowerMovement }, !ShiftMovement { as: loose }]");
        var place = World.Create("Place").Transform;
        place.LocalPosition = new Vector2(1, -0.5f);
        Frames(2);
        hero.Kit<PointFollowerMovement>().SetTarget(place);

        hero.Cast<ShiftMovement>(null);
        hero.Cast<ShiftMovement>(null);
        // Last picks the ShiftMovement that was given no mover. The two casts before it doubled
        // the place twice, from (1, -0.5) to (4, -2), and this call must leave that alone.
        hero.Entity.SceneObject.Child("Kit")!.Components.OfType<ShiftMovement>().Last().Activate(null, hero.Entity, null);

        Assert.Equal(new Vector2(4, -2), place.LocalPosition);
    }

    [Fact]
    public void A_stray_unit_is_fetched_back_and_a_stranded_wanderer_does_not_hang_the_game()
    {
        var stray = Ready<BringBackToMap>("!BringBackToMap {}", 12, -7).Transform;
        // At x 40 the wanderer stays put, and the ten seconds below must still run to their end.
        // The one at 9.9 starts near the edge and has to wander while remaining in view.
        var stranded = Spawn("{ at: [40, 0], components: [!WanderMovement {}] }").Transform;
        var wanderer = Spawn("{ at: [9.9, 0], components: [!WanderMovement {}] }").Transform;
        Seconds(10);
        AssertNear(new Vector2(9.5f, -5), stray.Position);
        Assert.Equal(new Vector2(40, 0), stranded.Position);
        Assert.True(wanderer.Position.Y != 0 && HelperExtras.IsInsideCameraViewport(wanderer.Position));
    }

    [Fact]
    public void The_sticks_are_freed_only_once_no_finger_is_left_on_the_screen()
    {
        var stick = Spawn("{ extends: ui/screen, children: { Stick: { extends: fights/touch-stick, with: { type: HeroMovement } } } }")
            .GetInChildren<MobileVirtualJoystick>()!;
        Frames();
        (JoystickTracker.MovementTouchId, JoystickTracker.RotationTouchId) = (3, 4);
        var corner = new Vector2(1, 1);

        // Finger 7 belongs to neither stick, yet while it is down the reset must leave both ids as
        // they are. Once it lifts, no touch is left and both return to NoTouch.
        InputQueue.Post(InputEvent.TouchDown(7, corner));
        Frames();
        stick.CheckForReset();
        Assert.Equal((3, 4), (JoystickTracker.MovementTouchId, JoystickTracker.RotationTouchId));

        InputQueue.Post(InputEvent.TouchUp(7, corner));
        Frames();
        stick.CheckForReset();
        Assert.Equal((JoystickTracker.NoTouch, JoystickTracker.NoTouch), (JoystickTracker.MovementTouchId, JoystickTracker.RotationTouchId));
    }

    [Fact]
    public void A_bounce_pad_returns_a_body_at_the_speed_it_came_in()
    {
        // The pad is 20 tall, so the ball still meets it while drifting upwards. Its near face is
        // at x 1.5, which a ball moving at 3 reaches within the second; x is then reversed and y
        // kept.
        Spawn("{ at: [2, 0], components: [!BoxCollider { size: [1, 20] }, !BouncePad {}] }");
        var ball = Spawn<Body>("components: [!Body {}, !CircleCollider {}]");
        ball.Velocity = new Vector2(3, 1);
        Seconds(1);
        AssertNear(new Vector2(-3, 1), ball.Velocity);
    }

    [Fact]
    public void The_king_walks_by_the_keys_and_faces_the_pointer_unless_paused()
    {
        var king = King(scheme: 0);
        // The pointer is posted in screen coordinates, hence the conversion. It sits straight
        // above the king, and S moves him straight down, so the heading stays at 90 however far he
        // walks.
        InputQueue.Post(InputEvent.MouseMoved(Camera.Main.WorldToScreen(new Vector2(0, 5))));
        Hold(Key.S);
        Seconds(1);
        AssertNear(new Vector2(0, -2), king.Require<Body>().Velocity);
        Assert.Equal(90, king.Transform.Angle, 0.5f);

        var steered = false;
        PlayerInputMovement.OnPlayerMoveInput += () => steered = true;
        // S is still held here, so it is the pause alone that keeps the move event from being
        // raised.
        HelperExtras.Pause();
        Frames(3);
        Assert.False(steered);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, true, false)]
    public void The_king_shows_his_heading_by_the_arrow_for_the_mouse_and_by_the_dots_for_keys_or_a_pad(bool mouse, bool arrow, bool dots)
    {
        InputManager.IsMouseActive = mouse;
        var king = World.Spawn(Content.Load<SceneObject>("heroes/king/unit"), Vector2.Zero);
        Frames(2);
        Assert.Equal((arrow, dots), (king.Child("Arrow")!.IsActiveSelf, king.Child("Dots")!.IsActiveSelf));
    }

    /// <summary>
    /// One frame turns the king 5.4 degrees from 90, down for right and up for left. The velocity
    /// is still exactly (0, 2), so that frame's walk uses the heading from before the turn.
    /// </summary>
    [Theory]
    [InlineData(Key.RightArrow, 84.6f)]
    [InlineData(Key.LeftArrow, 95.4f)]
    public void As_a_tank_the_king_walks_ahead_and_turns_in_the_same_frame(Key turn, float expected)
    {
        var king = King(scheme: 2);
        king.Transform.Angle = 90;
        Hold(Key.UpArrow);
        Hold(turn);
        Frames();
        AssertNear(new Vector2(0, 2), king.Require<Body>().Velocity);
        Assert.Equal(expected, king.Transform.Angle, 0.01f);
    }

    private static void Hold(Key key) => InputQueue.Post(InputEvent.KeyChanged(key, true));

    private MovementController King(int scheme)
    {
        var input = Ready<PlayerInputMovement>("!PlayerInputMovement {}");
        input.SetMoveType(scheme);
        return input.RequirePlugged<MovementController>();
    }

    private MovementController Mover()
    {
        var unit = Ally().Entity;
        Frames(2);
        return unit.Require<MovementController>();
    }
}
