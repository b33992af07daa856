/*
 * Opens the synergies, a hero's side panel and the map on top of one another, then presses Escape
 * repeatedly and compares the open layers each time.
 */
using Corvane.Game.Tests.Run;

namespace Corvane.Game.Tests;

public sealed class ShopEscapeTests : RunTest
{
    [Fact]
    public void Escape_closes_one_layer_at_a_time_and_only_then_asks_to_leave()
    {
        GetUnderWay("knight");
        Player.Click("SynergiesButton");
        Player.Click(ShopPartyCellOwner.Instance!.HeroSlots[0]);
        Player.Click("Screen/Continue");

        // Each entry is checked before its Escape, so it describes what the previous press left:
        // the fourth press, with nothing open, brings up the warning.
        foreach (var expected in new[] { "map panel synergies", "panel synergies", "synergies", "", "warning", "" })
        {
            Seconds(0.5f);
            Assert.Equal(expected, OpenLayers());
            Player.Press(Key.Escape);
        }
    }

    private static string OpenLayers()
    {
        (string Name, bool IsOpen)[] layers =
        [
            ("map", World.Find<MapNode>().Exists()),
            ("panel", SideToolTipManager.Instance.Panel.IsActive),
            ("synergies", World.Find<SynergyDisplay>().Exists()),
            ("warning", WarningManager.IsOpen),
        ];
        return string.Join(' ', layers.Where(layer => layer.IsOpen).Select(layer => layer.Name));
    }
}
