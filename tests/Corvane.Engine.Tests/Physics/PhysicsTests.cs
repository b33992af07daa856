/*
 * Tests the physics by running whole frames in a headless world and comparing places, speeds,
 * callbacks and search results with values worked out by hand or by a plain scan. Most scenes are
 * built from Ball, a circle with a body, and Listener writes down the triggers and contacts that
 * reach its object. Some tests also measure the bytes allocated by a run; these run the same kind
 * of work beforehand, so that growth of buffers on first use is not counted.
 */
namespace Corvane.Engine.Tests;

public sealed class PhysicsTests : HeadlessTest
{
    /// <summary>
    /// Reused by the searches of a test. A search replaces what the list held, so results never
    /// need clearing in between.
    /// </summary>
    private readonly List<Collider> found = [];

    [Theory]
    [InlineData(BodyKind.Dynamic, 3f)]
    [InlineData(BodyKind.Kinematic, 1f)]
    [InlineData(BodyKind.Static, 0f)]
    public void AForceActsForOneStepOnTopOfAVelocityWrittenAfterIt(BodyKind kind, float speed)
    {
        var body = Ball(0, mass: 2);
        body.Kind = kind;
        // A force of 200 on a mass of 2 accelerates by 100, and one step of 0.02 seconds makes
        // that 2. Added to the velocity of 1 written afterwards it gives 3, so writing the
        // velocity must not discard the waiting force. A kinematic body keeps just the 1, and a
        // static one stays at 0.
        body.AddForce(new Vector2(200, 0));
        body.Velocity = Vector2.UnitX;
        Seconds(1);
        Assert.Equal(speed, body.Velocity.X, 0.001f);
        Assert.Equal(speed, body.Transform.Position.X, 0.001f);
    }

    [Fact]
    public void DragSlowsABodyThatGoesOnFromWhereverItIsPut()
    {
        var body = Ball(0);
        (body.Drag, body.Velocity) = (5, new Vector2(10, 0));
        // Under drag a body covers its speed divided by the drag before it stops, here 10 / 5 = 2.
        // After three seconds the speed left is about e^-15 of the first, too little to show in
        // the second half of the test.
        Seconds(3);
        Assert.Equal(2, body.Transform.Position.X, 0.01f);

        body.Transform.Position = new Vector2(-4, 1);
        Frames(2);
        Assert.Equal(-4, body.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void ContactsPushByMassAndReportHowTheOtherCameIn()
    {
        var (heavy, light) = (Ball(0, mass: 3), Ball(2));
        var listener = light.SceneObject.Add<Listener>();
        // The two move on together after the blow, so momentum gives 3 * 4 / (3 + 1) = 3 for the
        // light one.
        heavy.Velocity = new Vector2(4, 0);
        Seconds(1);
        Assert.Equal(3, light.Velocity.X, 0.01f);
        var contact = Assert.Single(listener.Contacts);
        // The normal points from the other body towards the listener's own, and the other's
        // velocity is the 4 it came in with, not the 3 it has left after the blow.
        Assert.Equal((Vector2.UnitX, new Vector2(4, 0)), (contact.Normal, contact.OtherVelocity));
    }

    [Theory]
    [InlineData(2f, true)]
    [InlineData(60f, false)]
    public void AThinWallStopsABodyHoweverFastAndOneWalkingIntoItMakesNoGarbage(float speed, bool walks)
    {
        // At 60 units a second a step of 0.02 seconds covers 1.2 units. That is the wall's
        // thickness of 0.2 plus the ball's width of 1, so looking only at where a step ends could
        // miss the wall.
        Spawn("{ at: [2, 0], components: [!BoxCollider { size: [0.2, 10] }] }");
        var body = Ball(0);
        // Brings the body up against the wall and warms the buffers, so that the 50 frames
        // measured next are of steady contact.
        Press(100);
        long garbage = BytesAllocatedBy(() => Press(50));
        Assert.InRange(body.Transform.Position.X, 0, 2);
        if (walks)
        {
            Assert.Equal(0, garbage);
        }

        void Press(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                body.Velocity = new Vector2(speed, 0);
                Frames();
            }
        }
    }

    [Fact]
    public void AKinematicBodyAndAWallAreNotPushedUntilSwitchedOrGoneOrMadeATrigger()
    {
        // Balls have a radius of 0.5, and the near faces of the walls are at 3.5 and 7.5. A pushed
        // post therefore comes to rest at 3, then at 7 once the first wall lets it through, and
        // passes 9 when the second is gone.
        var (pusher, post) = (Ball(0), Ball(1.5f));
        var wall = Spawn("{ at: [4, 0], components: [!BoxCollider { size: [1, 10] }] }");
        var farWall = Spawn("{ at: [8, 0], components: [!BoxCollider { size: [1, 10] }] }");
        post.Kind = BodyKind.Kinematic;
        Push();
        Assert.Equal(1.5f, post.Transform.Position.X);

        post.Kind = BodyKind.Dynamic;
        Push();
        Assert.Equal(3, post.Transform.Position.X, 0.05f);

        wall.Get<Collider>()!.IsTrigger = true;
        Push();
        Assert.Equal(7, post.Transform.Position.X, 0.05f);

        farWall.Destroy();
        Push();
        Assert.True(post.Transform.Position.X > 9);

        void Push()
        {
            for (var i = 0; i < 100; i++)
            {
                // Written anew each frame, since contact with the post takes speed away.
                pusher.Velocity = new Vector2(4, 0);
                Frames();
            }
        }
    }

    [Fact]
    public void BodiesThatStopAndStartInTurnMoveOnlyWhileRunning()
    {
        var bodies = Enumerable.Range(0, 4).Select(i => Ball(10 * i)).ToArray();
        foreach (var body in bodies)
        {
            (body.Kind, body.Velocity) = (BodyKind.Kinematic, Vector2.UnitY);
        }

        // Switching off the second of four empties a place in the middle, so the last body may be
        // kept elsewhere by the time it is switched off itself.
        bodies[1].IsSwitchedOn = false;
        Seconds(1);

        // Stopped after the place that the first left empty was closed up.
        bodies[3].IsSwitchedOn = false;
        Seconds(1);
        bodies[1].IsSwitchedOn = true;
        Seconds(1);
        // Each body rises by 1 for each second that it runs. The first and third run for all
        // three, the second only for the last, and the fourth only for the first.
        Assert.Equal([3f, 1f, 3f, 1f], bodies.Select(body => MathF.Round(body.Transform.Position.Y, 2)));
    }

    [Theory]
    [InlineData("Heroes", "Enemies", true)]
    [InlineData("Pets", "Heroes", false)]
    [InlineData("Hidden", "Enemies", false)]
    public void LayersSetAtRunTimeDecideWhatPushesAndTriggers(string first, string second, bool collide)
    {
        var (a, b, sensor) = (Ball(0), Ball(5), Ball(0, isTrigger: true));
        // Puts the bodies into the simulation under their first layers, so that the changes below
        // reach ones already running.
        Frames();
        var listener = sensor.SceneObject.Add<Listener>();
        a.SceneObject.Layer = Layers.Number(first);
        b.SceneObject.Layer = sensor.SceneObject.Layer = Layers.Number(second);
        // Centres 0.8 apart overlap by 0.2, so if the layers collide, a is pushed to the left. The
        // sensor shares b's layer, so the same pair of layers decides both the push and the
        // trigger.
        b.Transform.Position = new Vector2(0.8f, 0);
        Seconds(0.5f);
        Assert.Equal(collide, a.Transform.Position.X < 0);
        Assert.Equal(collide, listener.Heard.Contains($"stay {a.SceneObject.Name}"));
    }

    [Fact]
    public void ATriggerEntersThenStaysAlsoAgainstSomethingAtRestAndTellsBothSides()
    {
        var trap = Spawn("{ name: Trap, components: [!CircleCollider { isTrigger: true }] }").Add<Listener>();
        var unit = Ball(5);
        unit.Kind = BodyKind.Kinematic;
        var unitListener = unit.SceneObject.Add<Listener>();
        // Two radii of 0.5 touch up to a distance of 1, so the unit goes in, stays, leaves and
        // comes in again. Leaving is not written down, but it shows in the second enter, which
        // would otherwise be a stay.
        foreach (var x in new[] { 0.9f, 0.9f, 5, 0.9f })
        {
            unit.Transform.Position = new Vector2(x, 0);
            Frames();
        }

        Assert.Equal(["enter Ball 5", "stay Ball 5", "enter Ball 5"], trap.Heard);
        Assert.Equal(["enter Trap", "stay Trap", "enter Trap"], unitListener.Heard);
    }

    [Fact]
    public void ATriggerThatPassesOverItsOwnGroupNeitherHearsNorIsHeardByItUntilItStops()
    {
        var shot = Ball(0, isTrigger: true);
        var shotCollider = shot.Get<Collider>()!;
        (shotCollider.Group, shotCollider.PassesOverOwnGroup) = (1, true);
        var heard = shot.SceneObject.Add<Listener>();
        // Makes a resting ball of the given group. All of them lie within 0.4 of the shot, well
        // inside the touching distance of 1, so only the group can keep a pair silent.
        Body Still(float x, int group, bool isTrigger = false)
        {
            var body = Ball(x, isTrigger: isTrigger);
            (body.Kind, body.Get<Collider>()!.Group) = (BodyKind.Static, group);
            return body;
        }

        var mate = Still(0.1f, 1).SceneObject.Add<Listener>();
        Still(0.2f, 2);
        Still(0.3f, Collider.NoGroup);
        var mateTrigger = Still(0.4f, 1, isTrigger: true).SceneObject.Add<Listener>();
        Frames();
        Assert.Equal(["enter Ball 0.2", "enter Ball 0.3"], heard.Heard);
        // Looks for the shot's name alone, because the resting balls overlap one another too.
        // Whole entries are compared, so "enter Ball 0.2" does not count as "enter Ball 0".
        Assert.DoesNotContain("enter Ball 0", mate.Heard);
        Assert.DoesNotContain("enter Ball 0", mateTrigger.Heard);

        // Pairs that were passed over begin now and are heard as enter, while those that touched
        // before go on as stay.
        shotCollider.PassesOverOwnGroup = false;
        heard.Heard.Clear();
        Frames();
        Assert.Equal(["enter Ball 0.1", "stay Ball 0.2", "stay Ball 0.3", "enter Ball 0.4"], heard.Heard);
        Assert.Contains("enter Ball 0", mate.Heard);
        Assert.Contains("enter Ball 0", mateTrigger.Heard);
    }

    [Fact]
    public void QueriesSeeThisFramesSpawnsAndMovesInAStableOrder()
    {
        var (gone, moved, hidden, off) = (Ball(0), Ball(9), Ball(1), Ball(2));
        Frames();
        // Made after the other balls although its parent is the second of them. The expected order
        // below is that of creation, so the child comes behind the hidden ball and not next to its
        // parent.
        var child = World.Create("Child", moved.SceneObject).Add(new CircleCollider { IsTrigger = true });
        gone.SceneObject.Destroy();
        Frames();

        moved.Transform.Position = new Vector2(3.4f, 0);
        hidden.SceneObject.Layer = Layers.Hidden;
        off.SceneObject.SetActive(false);
        var fresh = Ball(-1, isTrigger: true);
        // No frame runs between the changes and this search. The moved ball at 3.4 is still
        // reached, since 3 plus its radius of 0.5 is 3.5.
        Physics.OverlapCircle(Vector2.Zero, 3, found);
        Assert.Equal<Collider?>([moved.Get<Collider>(), hidden.Get<Collider>(), child, fresh.Get<Collider>()], found);

        Physics.OverlapCircle(Vector2.Zero, 3, found, Layers.Mask(Layers.Hidden));
        Assert.Same(hidden.SceneObject, Assert.Single(found).SceneObject);
    }

    [Fact]
    public void AColliderDeepUnderAMovingObjectIsFoundWhereItIsAsItChangesTreesAndAfterItIsGone()
    {
        var (first, second) = (World.Create("First"), World.Create("Second"));
        var hand = World.Create("Hand", World.Create("Arm", first));
        hand.Transform.LocalPosition = new Vector2(1, 0);
        var grip = hand.Add(new CircleCollider { IsTrigger = true, Radius = 0.1f });
        Frames();

        // Moved twice before anything reads a place, then read once through the hand and once through a search.
        first.Transform.Position = new Vector2(4, 0);
        first.Transform.Position = new Vector2(5, 0);
        AssertAt(new Vector2(6, 0));

        // The arm keeps its local place and takes the hand along, so the hand stands at (1, 0)
        // from the second root: (1, 3) once that root is at (0, 3).
        hand.Parent!.SetParent(second, keepWorldPlace: false);
        (first.Transform.Position, second.Transform.Position) = (new Vector2(-5, 0), new Vector2(0, 3));
        AssertAt(new Vector2(1, 3));

        // A quarter turn takes the hand's offset from (1, 0) to (0, 1), which puts it at (0, 4).
        second.Transform.Angle = 90;
        AssertAt(new Vector2(0, 4));

        // With nothing under them watching, moves are no longer walked down, but the hand still follows.
        grip.DestroyComponent();
        Frames();
        second.Transform.Position = new Vector2(2, 2);
        Assert.True(Vector2.Distance(new Vector2(2, 3), hand.Transform.Position) < 1e-4f);

        void AssertAt(Vector2 place)
        {
            // The search reaches only 0.15 from the centre of the grip, counting its radius of
            // 0.1, so a place left over from before the move would find nothing.
            Physics.OverlapCircle(place, 0.05f, found);
            Assert.Same(grip, Assert.Single(found));
            Assert.True(Vector2.Distance(place, hand.Transform.Position) < 1e-4f, $"{hand.Transform.Position}");
        }
    }

    [Fact]
    public void ATurnMovesWhatStandsOffTheOriginAndAMoveAfterATurnMovesTheRest()
    {
        var wheel = World.Create("Wheel");
        var hub = wheel.Add(new CircleCollider { Radius = 0.1f });
        var rim = World.Create("Spoke", wheel).Add(new CircleCollider { Radius = 0.1f, Offset = new Vector2(1, 0) });
        Frames();

        // The hub sits on the axis and must stay, while the rim's offset swings from (1, 0) to (0,
        // 1). Treating a turn as no move because the position is unchanged would lose the rim.
        wheel.Transform.Angle = 90;
        AssertAt((hub, Vector2.Zero), (rim, new Vector2(0, 1)));

        // Turned and then moved before anything reads where it is.
        wheel.Transform.Angle = 180;
        wheel.Transform.Position = new Vector2(3, 0);
        // Half a turn puts the rim at (-1, 0) from the wheel, and the move by 3 then makes it 2.
        AssertAt((hub, new Vector2(3, 0)), (rim, new Vector2(2, 0)));

        void AssertAt(params (Collider Collider, Vector2 Place)[] expected)
        {
            foreach (var (collider, place) in expected)
            {
                Physics.OverlapCircle(place, 0.05f, found);
                Assert.Same(collider, Assert.Single(found));
            }
        }
    }

    [Fact]
    public void ASmallSearchAndANearestSearchFindWhatAWholeScanFindsWhereverThingsAreAndHoweverLarge()
    {
        // A fixed seed gives the same scene on each run, so a failure can be repeated.
        var rng = new Random(7);
        List<CircleCollider> all = [];
        // The index decides the kind of ball. Number 20 is hidden, large and of group 0, number 43
        // has no group, 51 is of group 1, and 7 gets 1 * (2 + 1) = 3.
        for (var i = 0; i < 300; i++)
        {
            // Some far beyond the arena, some larger than anything near them.
            var reach = i % 3 == 0 ? 60 : 12;
            var at = new Vector2((float)(rng.NextDouble() - 0.5) * reach, (float)(rng.NextDouble() - 0.5) * reach);
            var ball = World.Create($"Ball {i}");
            (ball.Transform.Position, ball.Layer) = (at, i % 5 == 0 ? Layers.Hidden : 0);

            // Some of no group, few of group 1, whose rows a search for that group looks at one by one, and more groups
            // than the grid keeps apart in its cells.
            all.Add(ball.Add(new CircleCollider { Radius = i % 20 == 0 ? 4 : 0.3f, IsTrigger = i % 2 == 0, Group = i % 40 == 3 ? Collider.NoGroup : i % 25 == 1 ? 1 : i % 2 * (2 + (i % 3)) }));
        }

        for (var round = 0; round < 3; round++)
        {
            // The last centre is not a number. Comparisons with it are false, so the scan finds
            // nothing, and the searches must come back empty as well.
            foreach (var centre in new[] { Vector2.Zero, new(5, -3), new(19.5f, 11.8f), new(-40, 25), new(float.NaN, 0) })
            {
                foreach (var (radius, layers) in new[] { (0f, Layers.All), (0.5f, Layers.All), (2f, Layers.All), (2f, Layers.Mask(Layers.Hidden)), (2f, Layers.Mask(0)), (30f, Layers.All) })
                {
                    Physics.OverlapCircle(centre, radius, found, layers);
                    // The plain scan that the search is held to. A circle counts when its edge is
                    // within reach, not only its centre, and the result is in order of creation,
                    // which the comparison checks too.
                    var expected = all.Where(c => c.IsRunning && (Layers.Mask(c.SceneObject.Layer) & layers) != 0
                        && Vector2.Distance(c.Transform.Position, centre) <= c.Radius + radius).ToList();
                    Assert.Equal<Collider>(expected, found);

                    // The nearest of those that the test accepts and the filter keeps, the earlier of two as near.
                    foreach (var groups in new[] { GroupFilter.All, GroupFilter.Only(1), GroupFilter.AllBut(1), GroupFilter.Only(0), GroupFilter.AllBut(3), GroupFilter.All.GroupedOnly(), GroupFilter.AllBut(1).GroupedOnly() })
                    {
                        // Being within reach goes by the edge, but nearness goes by the centre.
                        // MinBy keeps the first of equals and gives null when nothing is left, and
                        // Nearest must do the same.
                        var nearest = expected.Where(c => !c.IsTrigger && groups.Keeps(c.Group)).MinBy(c => Vector2.DistanceSquared(c.Transform.Position, centre));
                        Assert.Same(nearest, Physics.Nearest(centre, radius, layers, groups, false, static (c, trigger) => c.IsTrigger == trigger));
                    }
                }
            }

            // Moves, changes of side, removals and arrivals between rounds.
            for (var i = round; i < all.Count; i += 7)
            {
                all[i].Transform.Position *= -0.5f;
                all[i + 1 < all.Count ? i + 1 : i].Group = round % 3;
            }

            all[(round * 31) + 5].SceneObject.SetActive(false);

            // The large ones begin hidden; one after another comes out among the others.
            all[20 * (round + 1)].SceneObject.Layer = 0;

            // A few rows of those gone are left empty for a while, and many are closed up at once.
            for (var i = 2; round == 1 && i < all.Count; i += 3)
            {
                all[i].SceneObject.SetActive(false);
            }

            Frames();
        }
    }

    [Fact]
    public void AGroupedOnlySearchPassesOverCollidersOfNoGroupWithoutAskingTheTestAndFollowsAChangeOfGroup()
    {
        // Walls of no group around the centre, small and one larger than a cell, nearer than any grouped collider.
        World.Create("Post").Add(new CircleCollider { Radius = 0.2f });
        World.Create("Wall").Add(new BoxCollider { Size = new Vector2(8, 1) });
        var near = World.Create("Near");
        near.Transform.Position = new Vector2(1, 0);
        near.Add(new CircleCollider { Radius = 0.3f, Group = 1 });

        // Enough of group 2 that a search keeping them walks the grid's rings instead of the group's rows.
        for (var i = 0; i < 80; i++)
        {
            // Places the crowd in rows of ten from (3, 2) on, so Far 0 is the nearest of them,
            // though farther than Near at (1, 0).
            var far = World.Create($"Far {i}");
            far.Transform.Position = new Vector2(3 + (i % 10), 2 + (i / 10));
            far.Add(new CircleCollider { Radius = 0.3f, Group = 2 });
        }

        Frames();
        foreach (var groups in new[] { GroupFilter.Only(1), GroupFilter.AllBut(2), GroupFilter.AllBut(1), GroupFilter.All })
        {
            List<string> asked = [];
            // The list is handed over as the search's state, which lets the test be a static
            // lambda and still write down whom it was asked about.
            var nearest = Physics.Nearest(Vector2.Zero, 20, Layers.All, groups.GroupedOnly(), asked, static (collider, asked) =>
            {
                asked.Add(collider.SceneObject.Name);
                return true;
            });

            Assert.DoesNotContain("Post", asked);
            Assert.DoesNotContain("Wall", asked);
            Assert.Equal(groups.Keeps(1) ? "Near" : "Far 0", nearest?.SceneObject.Name);
            // Without GroupedOnly a collider of no group passes even a filter for a single group.
            // Post and wall are equally near, and the post wins as the earlier one.
            Assert.Equal("Post", Physics.Nearest(Vector2.Zero, 20, Layers.All, groups, 0, static (_, _) => true)?.SceneObject.Name);
        }

        // One that changes side where it stands is found under its new group, and no longer under its old one.
        near.Get<Collider>()!.Group = 3;
        Frames();
        // Near is now of group 3, so leaving out group 1 no longer hides it, and leaving out group
        // 3 does.
        foreach (var (groups, expected) in new[] { (GroupFilter.AllBut(1), "Near"), (GroupFilter.AllBut(3), "Far 0"), (GroupFilter.AllBut(2), "Near") })
        {
            Assert.Equal(expected, Physics.Nearest(Vector2.Zero, 20, Layers.All, groups.GroupedOnly(), 0, static (_, _) => true)?.SceneObject.Name);
        }
    }

    /// <summary>
    /// The strip reaches 2 along the diagonal and 0.5 across it. A circle at (1.7, 1.7) is 2.40
    /// away, under 2 + 0.5, and one at (1.8, 1.8) is 2.55 away. At (1, -1) the distance across is
    /// 1.41: the plain circle spans 1, the one scaled by -2 spans 1.5, the upright box 1.21 and the
    /// turned thin one 1.5. The upright bounds overlap in all six cases, so bounds alone would give
    /// the wrong answer in three.
    /// </summary>
    [Theory]
    [InlineData("{ at: [1.7, 1.7], components: [!CircleCollider {}] }", true)]
    [InlineData("{ at: [1.8, 1.8], components: [!CircleCollider {}] }", false)]
    [InlineData("{ at: [1, -1], components: [!CircleCollider {}] }", false)]
    [InlineData("{ at: [1, -1], scale: [-2, 1], components: [!CircleCollider {}] }", true)]
    [InlineData("{ at: [1, -1], components: [!BoxCollider {}] }", false)]
    [InlineData("{ at: [1, -1], angle: -45, components: [!BoxCollider { size: [2, 0.1] }] }", true)]
    public void ATurnedBoxTestsShapesNotBounds(string other, bool overlaps)
    {
        var strip = Spawn<Collider>("{ angle: 45, scale: [4, 1], components: [!BoxCollider {}] }");
        Spawn(other);
        // Asked without running a frame first. The strip does not find itself, so the count is 0
        // or 1.
        strip.Overlap(found);
        Assert.Equal(overlaps, found.Count == 1);
    }

    [Fact]
    public void ABodyIsDrawnMovingEvenlyWhenFramesAreShorterThanSteps()
    {
        var body = Ball(0);
        body.Velocity = new Vector2(6, 0);
        // A step lasts nearly three such frames, so many frames pass without one. A body drawn
        // where its last step left it would stand still and then jump by 0.12.
        Host.FrameTime = 1 / 144f;
        Frames(10);
        for (var i = 0; i < 10; i++)
        {
            // Reads the matrix used for drawing, which must advance by 6 / 144, about 0.042, in
            // each frame.
            var before = body.Transform.DrawMatrix.Translation.X;
            Frames();
            Assert.Equal(6 / 144f, body.Transform.DrawMatrix.Translation.X - before, 0.0005f);
        }
    }

    [Fact]
    public void ACrowdOfBodiesTriggersQueriesAndTweensMakesNoGarbageOnceWarm()
    {
        for (var i = 0; i < 100; i++)
        {
            // Fifty solid balls stand 0.9 apart, closer than their width of 1, so neighbours
            // touch. Fifty triggers lie over them at the same places.
            var body = Ball(i % 50 * 0.9f, isTrigger: i >= 50);
            body.Velocity = Vector2.UnitY;
            World.Create("Art", body.SceneObject).Transform.TweenLocalY(1, 0.1f).Looping(LoopMode.Yoyo);
        }

        var flashed = World.Create("Flashed").Add<SpriteView>();

        // The first run grows the lists and pools, and the second, with the same load, must get by
        // with what is there.
        Run();
        Assert.Equal(0, BytesAllocatedBy(Run));

        void Run()
        {
            for (var i = 0; i < 200; i++)
            {
                Frames();
                Physics.OverlapCircle(Vector2.Zero, 99, found);
                // The state is passed as an argument because a lambda that captured it would
                // allocate and spoil the measurement.
                Physics.Nearest(new Vector2(i % 40, 0), 30, Layers.All, GroupFilter.AllBut(1), i, static (collider, _) => collider.IsTrigger);

                // Short tweens and sequences that end within a few frames, as each blow of a fight starts.
                flashed.KillTweens(complete: true);
                flashed.TweenColour(Colour.White, 0.05f).From(Colour.Clear);
                Sequence.Create(flashed.Transform).Append(flashed.Transform.TweenScale(1.2f, 0.03f)).AppendInterval(0.02f).AppendCallback(Nothing);
            }
        }
    }

    [Fact]
    public void MorePairsTouchingThanEverBeforeFindRoomMadeAheadAndMakeNoGarbage()
    {
        // Solid balls and triggers alternate, so a pile of the first 2 * each holds as many of one
        // kind as of the other.
        var balls = Enumerable.Range(0, 50).Select(i => Ball(i * 3, isTrigger: i % 2 == 1)).ToList();
        Pile(20);
        Pile(25);
        // This frame is the first to see the larger pile. Solid pairs go from 190 to 300, and
        // pairs of solid and trigger from 400 to 625, so the room must have been made before they
        // were needed.
        Assert.Equal(0, BytesAllocatedBy(() => Frames()));
        Assert.Equal(0, BytesAllocatedBy(() => Frames()));

        // Twenty and then twenty-five of each kind over one another: more pairs at once than the first pile made.
        void Pile(int each)
        {
            for (var i = 0; i < balls.Count; i++)
            {
                balls[i].Transform.Position = new Vector2(i < 2 * each ? 0 : i * 3, 0);
                balls[i].Velocity = Vector2.Zero;
            }

            // Only the smaller pile runs its frames here. Those of the larger one are left to the
            // caller, which measures them.
            if (each == 20)
            {
                Frames(2);
            }
        }
    }

    /// <summary>
    /// A unit that swells pushes at every size it passes through, and keeps the one body it has: it used to be made anew
    /// at each step of its growth, some kilobytes a step.
    /// </summary>
    [Fact]
    public void ABallThatSwellsPushesItsNeighbourAwayAndMakesNoGarbage()
    {
        var (swelling, neighbour) = (Ball(0), Ball(1.2f));
        var listener = neighbour.SceneObject.Add<Listener>();
        // Radii of 1 and 0.5 leave the two 1.5 apart at the end, and a scale of 3 makes it 2. The
        // gap is measured between them because both bodies give way.
        Grow(1, 2);
        Assert.InRange(Apart(), 1.45f, 1.6f);
        Assert.NotEmpty(listener.Contacts);

        // Room for all it hears, which is not what is measured.
        listener.Contacts.EnsureCapacity(1000);
        Assert.Equal(0, BytesAllocatedBy(() => Grow(2, 3)));
        Assert.InRange(Apart(), 1.95f, 2.1f);

        float Apart() => neighbour.Transform.Position.X - swelling.Transform.Position.X;

        void Grow(float from, float to)
        {
            for (var i = 1; i <= 30; i++)
            {
                // Counts from 1 to 30, so the last step lands exactly on the size asked for. The
                // ten frames afterwards let the overlap left by growing be pushed out.
                swelling.Transform.Scale = new Vector2(from + ((to - from) * i / 30));
                Frames();
            }

            Frames(10);
        }
    }

    private static void Nothing()
    {
    }

    /// <summary>
    /// The name is taken from the place where the ball is made and stays when it moves, so "Ball 5"
    /// is still called that at 0.9. The tests recognise balls by it in what a Listener heard.
    /// </summary>
    private static Body Ball(float x, float mass = 1, bool isTrigger = false)
    {
        var ball = World.Create($"Ball {x}");
        ball.Transform.Position = new Vector2(x, 0);
        ball.Add(new CircleCollider { IsTrigger = isTrigger });
        return ball.Add(new Body { Mass = mass });
    }

    /// <summary>
    /// Keeps what it hears in order of arrival. It takes part in enter, stay and the beginning of
    /// contact only, so the end of a touch leaves no entry.
    /// </summary>
    private sealed class Listener : Component, ITriggerEnter, ITriggerStay, IContactEnter
    {
        public List<string> Heard { get; } = [];

        public List<Contact> Contacts { get; } = [];

        public void TriggerEntered(Collider other) => Heard.Add($"enter {other.SceneObject.Name}");

        public void TriggerStayed(Collider other) => Heard.Add($"stay {other.SceneObject.Name}");

        public void ContactBegan(Contact contact) => Contacts.Add(contact);
    }
}
