/*
 * Checks two ticks against stored preferences: one that switches the combat zoom, and one that
 * drives a marker and shows the full-screen choice. Each case writes the stored value before the
 * object is spawned, so that it is there to load, then toggles and compares the outcome.
 */
namespace Corvane.Game.Tests;

/// <summary>Ticks drawn on plain buttons, and the options that load into them.</summary>
public sealed class TickOptionTests : HeadlessTest
{
    /// <summary>
    /// A stored value of -1 stands for no key at all: nothing is written and the zoom must keep
    /// what it had. The other rows begin opposite to the stored value, so a load that did nothing
    /// would fail.
    /// </summary>
    [Theory]
    [InlineData(-1, false, false)]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    public void The_zoom_option_loads_only_a_stored_choice_and_a_press_saves_and_applies_the_other(int stored, bool zoomBefore, bool zoomAfter)
    {
        GlobalOptions.CombatZoom = zoomBefore;
        if (stored >= 0)
        {
            Preferences.SetInt("CombatZoom", stored);
        }

        var option = Spawn<SetZoomOnActivate>("components: [!SetZoomOnActivate {}]");
        Frames();
        Assert.Equal(zoomAfter, GlobalOptions.CombatZoom);

        var before = option.state;
        option.Toggle();
        // The default of -1 tells a key that was not saved from a saved 0.
        Assert.Equal((!before, !before ? 1 : 0), (GlobalOptions.CombatZoom, Preferences.GetInt("CombatZoom", -1)));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("false", false)]
    [InlineData("true", true)]
    public void The_full_screen_tick_shows_a_stored_choice_and_a_plain_tick_follows_its_state(string? stored, bool isTicked)
    {
        if (stored is not null)
        {
            Preferences.SetString(ScreenResolution.FullScreenKey, stored);
        }

        // The tick is written with state true, so the row storing "false" shows that the stored
        // choice wins over it.
        var tick = Spawn<ToggleController>("""
            components: [!ToggleController { marker: Marker, state: true }, !SetFullscreenToggleOnActivate { toggle: ToggleController }]
            children: { Marker: { components: [!Image {}] } }
            """);
        var marker = tick.SceneObject.Child("Marker")!;
        Frames();
        Assert.Equal((isTicked, isTicked), (tick.state, marker.IsActiveSelf));

        tick.Toggle();
        Assert.Equal((!isTicked, !isTicked), (tick.state, marker.IsActiveSelf));
        tick.SetState(true);
        Assert.True(marker.IsActiveSelf);
    }
}
