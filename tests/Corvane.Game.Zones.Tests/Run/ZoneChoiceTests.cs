namespace Corvane.Game.Tests.Run;

/// <summary>Choosing the zone of a new run with the keyboard.</summary>
public sealed class ZoneChoiceTests : GameTest
{
    /// <summary>
    /// The arrows also move the focus about the screen: every second one, and one toward no zone at the end of the row,
    /// took it from the way on to the way back.
    /// </summary>
    [Fact]
    public void The_arrows_step_from_zone_to_zone_and_enter_then_sets_out_for_the_last_one_chosen()
    {
        ZonesManager.Instance.UnlockAll();
        Enter(SceneNames.Zones);
        Frames(3);

        foreach (var zone in (ZoneId[])[ZoneId.Koiland, ZoneId.Deep, ZoneId.Frost, ZoneId.Forest, ZoneId.Forest])
        {
            Player.Hold(Key.LeftArrow);
            Frames(2);
            Player.Release(Key.LeftArrow);
            Frames(2);
            Assert.Equal((zone, ContinueGame.ContinueButton!.SceneObject), (ZonesManager.Instance.CurrentZone!.zoneId, UiEvents.Selected));
        }

        Player.Press(Key.Enter);
        Until(() => Scenes.Current == SceneNames.FirstShop);
    }
}
