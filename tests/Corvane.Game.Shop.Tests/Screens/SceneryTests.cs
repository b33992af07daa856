/*
 * Checks which weather layer of the scenery is active for a zone and game mode, by entering the
 * zone map and reading the Frost and Deep children.
 */
namespace Corvane.Game.Tests.Screens;

/// <summary>The backdrop behind the screens, which dresses itself for the run's zone.</summary>
public sealed class SceneryTests : GameTest
{
    /// <summary>
    /// The last row repeats Frost as a duel, where the flakes must stay off.
    /// </summary>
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

        // Mode and zone are set before the screen is entered, because the scenery is read straight
        // after.
        MapGlobalInfo.zone = zone;
        Enter("Zones Web");
        var scenery = Player.Find("Screen/Scenery");

        Assert.Equal((hasFlakes, hasBubbles), (scenery.Child("Frost")!.IsActive, scenery.Child("Deep")!.IsActive));
    }
}
