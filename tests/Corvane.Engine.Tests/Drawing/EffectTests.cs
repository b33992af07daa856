/*
 * Checks particles, lines and trails by letting time pass with Frames or Seconds and then reading
 * the picture or the count of live particles. Two tests take copies from World.SpawnReused, which
 * hands back a retired copy of the template where there is one; the caller places it through the
 * call and then switches it on with SetActive.
 */
namespace Corvane.Engine.Tests;

public sealed class EffectTests : DrawingTest
{
    [Fact]
    public void A_burst_takes_the_colour_set_after_spawning_leaves_the_game_generator_alone_and_removes_itself()
    {
        Rng.Seed(5);
        var expected = Rng.Value;
        // Seeded again after the first value was noted. Had the burst drawn even one number from
        // Rng, the value read at the end would be a later one.
        Rng.Seed(5);
        var burst = Spawn<Particles>("components: [!Particles { burst: 6, speed: 0, size: 1, lifetime: 0.5, duration: 0.1, destroyWhenDone: true }]");
        burst.StartColour = Red;
        Frames();
        Assert.Equal(6, burst.Count);
        AssertShows((0, 0, Red));

        // Emission lasts 0.1 seconds and a particle 0.5, so after 0.6 more seconds the last one is
        // gone.
        Seconds(0.6f);
        Assert.False(burst.SceneObject.Exists());
        Assert.Equal(expected, Rng.Value);
    }

    [Fact]
    public void A_burst_that_has_died_out_shows_again_when_it_plays_again()
    {
        var burst = Spawn<Particles>("components: [!Particles { burst: 6, speed: 0, size: 1, lifetime: 0.2, duration: 0.1 }]");
        burst.StartColour = Red;
        Frames();
        AssertShows((0, 0, Red));

        Seconds(0.5f);
        AssertShows((0, 0, Colour.Black));
        AssertShows((0, 0, Colour.Black));
        burst.Play();
        Frames();
        AssertShows((0, 0, Red));
    }

    [Fact]
    public void A_reused_burst_comes_back_placed_afresh_and_a_stream_of_them_allocates_nothing_once_warm()
    {
        var template = Template<SceneObject>("scale: 2\ncomponents: [!Particles { burst: 4, speed: 0, size: 1, lifetime: 0.1, duration: 0.05, destroyWhenDone: true }]");
        var first = World.SpawnReused(template, new Vector2(1, 0));
        first.Transform.Scale *= 3;
        first.Transform.Angle = 90;
        first.SetActive(true);
        Frames();
        Assert.Equal(4, first.Require<Particles>().Count);

        Seconds(0.2f);
        Assert.True(first.Exists());
        Assert.False(first.IsActive);

        var second = World.SpawnReused(template, new Vector2(-2, 1));
        Assert.Same(first, second);
        // The first use left the copy at scale 2 × 3 = 6 and turned by 90 degrees; it must come
        // back with the template's 2 and 0.
        Assert.Equal((new Vector2(-2, 1), 0f, new Vector2(2)), (second.Transform.Position, second.Transform.Angle, second.Transform.Scale));
        second.SetActive(true);
        Frames();
        Assert.Equal(4, second.Require<Particles>().Count);

        // One that was destroyed outright is never handed out again.
        second.Destroy();
        Frames();
        Assert.NotSame(second, World.SpawnReused(template, Vector2.Zero));

        // The first run is not measured: it makes the copies that the second run reuses.
        Stream();
        Assert.Equal(0, BytesAllocatedBy(Stream));

        void Stream()
        {
            for (int frame = 0; frame < 60; frame++)
            {
                World.SpawnReused(template, new Vector2(frame % 5, 0)).SetActive(true);
                Frames();
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_copy_taken_again_is_drawn_over_an_equal_shown_before_it_as_a_fresh_copy_is(bool takenAgain)
    {
        var spark = Template<SceneObject>("""components: [!SpriteView { sprite: square, colour: "#f00" }]""");
        var first = World.SpawnReused(spark, Vector2.Zero);
        if (takenAgain)
        {
            first.SetActive(true);
            Frames();
            first.Retire();
            Frames();
        }

        // Spawned between the copy's first showing and its second. Both squares are equal in order
        // and place, so the one shown last must win, although the reused object is the older.
        Spawn("""components: [!SpriteView { sprite: square, colour: "#0f0" }]""");
        var shown = takenAgain ? World.SpawnReused(spark, Vector2.Zero) : first;
        shown.SetActive(true);

        Assert.Same(first, shown);
        AssertShows((0, 0, Red));
    }

    [Fact]
    public void A_looping_emitter_keeps_its_rate_and_its_particles_outlive_a_stop()
    {
        var snow = Spawn<Particles>("components: [!Particles { loops: true, rate: 10, lifetime: 5 }]");
        // At 10 a second, 2.04 seconds give 20 particles, clear of the moment when the next is
        // due. None dies by 3.04 seconds, as each lives for 5.
        Seconds(2.04f);
        snow.Stop();
        Seconds(1);
        Assert.Equal(20, snow.Count);

        snow.Clear();
        Assert.Equal(0, snow.Count);
    }

    [Fact]
    public void A_line_keeps_its_width_round_a_corner()
    {
        Spawn("components: [!LineView { width: 1, points: [[-3, 0], [0, 0], [0, 3]] }]");
        // Width 1 reaches 0.5 to either side, so 0.4 is lit and 0.6 is not; (0.4, -0.4) lies in
        // the outer corner of the bend.
        AssertShows((-2, 0.4f, Colour.White), (-2, 0.6f, Colour.Black), (0.4f, -0.4f, Colour.White), (0.4f, 2, Colour.White));
    }

    [Fact]
    public void A_trail_lies_behind_its_object_and_can_take_the_object_away_when_it_runs_out()
    {
        var trail = Spawn<TrailView>("components: [!TrailView { width: 1, endWidth: 1, endColour: '#fff', lifetime: 0.5, destroyWhenDone: true }]");
        for (var x = 0; x <= 4; x++)
        {
            trail.Transform.Position = new Vector2(x, 0);
            Frames();
        }

        AssertShows((1, 0, Colour.White), (4.5f, 0, Colour.Black));
        Seconds(0.6f);
        Assert.False(trail.SceneObject.Exists());
    }
}
