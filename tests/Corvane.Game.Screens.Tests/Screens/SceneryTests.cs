/*
 * Checks that the scenery's Frost and Deep children are active only for their own zones, with
 * Frost also off in a duel, and follows one flock of birds from its arrival until it is gone. The
 * first test sets mode and zone before it enters the screen, then reads the scenery's state.
 */
namespace Corvane.Game.Tests.Screens;

/// <summary>The backdrop behind the screens, which dresses itself for the run's zone.</summary>
public sealed class SceneryTests : GameTest
{
    [Theory]
    [InlineData(ZoneId.Forest, false, false, false)]
    [InlineData(ZoneId.Frost, false, true, false)]
    [InlineData(ZoneId.Deep, false, false, true)]
    [InlineData(ZoneId.Frost, true, false, false)]
    public void Only_the_frost_and_the_deep_scatter_flakes_or_bubbles_and_never_in_a_duel(ZoneId zone, bool isDuel, bool hasFlakes, bool hasBubbles)
    {
        if (isDuel)
        {
            BrumelSaveManager.SwapGameMode(GameModeKeys.Duel);
        }

        MapGlobalInfo.zone = zone;
        Enter("Zones Web");
        var scenery = Player.Find("Screen/Scenery");

        Assert.Equal((hasFlakes, hasBubbles), (scenery.Child("Frost")!.IsActive, scenery.Child("Deep")!.IsActive));
    }

    [Fact]
    public void Birds_cross_the_menu_sky_facing_their_way_out_of_step_and_leave_at_the_far_side()
    {
        // Waits for a root holding exactly three movement loops, so a lone bird or a half-made
        // flock is not taken.
        var flock = Await(() => World.FindAll<HorizontalMovementLoop>().Select(bird => bird.SceneObject.Root).FirstOrDefault(root => root.GetAllInChildren<HorizontalMovementLoop>().Count == 3), timeLimit: 40);
        var birds = flock.GetAllInChildren<SpriteView>().Where(view => view.Get<HorizontalMovementLoop>() is not null).ToList();
        // The starting side gives the heading: X below 0 means flying right, so FlipX must be
        // false.
        var flyingRight = birds[0].Transform.Position.X < 0;
        Seconds(2);

        Assert.All(birds, bird => Assert.Equal((flyingRight, !flyingRight), (bird.Transform.Position.X < 0, bird.FlipX)));
        Assert.All(birds, bird => Assert.InRange(bird.Transform.Position.Y, 1.5f, 4.5f));
        Assert.True(birds.Select(bird => bird.SceneObject.Child("Wing")!.Transform.Scale.Y).Distinct().Count() > 1, "The flock beats its wings in step.");
        // The layer outweighs the order: layer 2 with order 5 gives 2005, above layer 1 with order
        // 999 at 1999.
        static int Depth(Drawable drawable) => ((int)drawable.SortingLayer * 1000) + drawable.Order;
        Assert.InRange(Depth(birds[0]), Depth(Player.Find("Screen/Picture").Get<Canvas>()!) + 1, Depth(Player.Find("Screen").Get<Canvas>()!) - 1);

        Seconds(9);

        Assert.All(birds, bird => Assert.False(bird.Exists()));
    }
}
