/*
 * Plays a whole stretch of a run with the gamepad alone, from the first shop through a paused and
 * won fight to the map, and checks volume steps under pause. ConfirmUntil presses through the
 * screens in between, and PadTo walks the focus to one control.
 */
using static Corvane.Engine.PadButton;

namespace Corvane.Game.Tests;

public sealed class PadRunTests : GameTest
{
    [Fact]
    public void A_run_is_started_shopped_mapped_paused_and_fought_with_the_gamepad_alone()
    {
        ConfirmUntil("Shop Rework First");
        Player.PadTo(World.FindAll<ShopHero>().First(offer => offer.HeroDataL.Exists()), South, DpadUp);
        Assert.NotNull(PartyData.Instance.HeroesRework[0]);
        ConfirmUntil("Combat");

        Player.Press(Start);
        Assert.True(HelperExtras.GameIsPaused);
        Frames(3);
        Player.Press(East);
        Assert.False(HelperExtras.GameIsPaused);

        Player.Hold(DpadLeft);
        Until(() => KingController.Instance!.Transform.Position.X < -2);
        Player.Release(DpadLeft);
        // The condition acts as well as asks: each poll kills the enemies present at that moment,
        // so later arrivals die too, until victory is reported.
        Until(() => WipeOutEnemies() && CombatSpawner.Instance.CombatVictory);
        ConfirmUntil("Shop Rework");

        // Pulling and releasing the right trigger moves the focus to the way on, which South then
        // presses.
        Player.Tilt(PadAxis.RightTrigger, 1);
        Player.Tilt(PadAxis.RightTrigger, 0);
        Player.Press(South);
        Assert.True(MapGenerator.instance.IsRunning);
    }

    [Fact]
    public void A_held_direction_moves_a_volume_in_fine_steps_while_the_game_is_paused()
    {
        AudioVolumes.Set(AudioVolumes.VolumeType.MusicVolume, 0.5f);
        Player.Press(Start);
        Frames(3);
        var slider = Player.Find("Music/Slider").Require<Slider>();
        Player.PadTo(slider);
        float before = slider.Value;

        Player.Press(DpadLeft);
        // One short press is one step of 0.025, so a volume of 0.5 falls to 0.475.
        Assert.Equal(before - 0.025f, slider.Value, 0.001f);

        // A step at once and one every tenth of a second: ten in the first second, however the frames add up.
        Player.Hold(DpadRight);
        Frames(49);
        Assert.Equal(before - 0.025f + (10 * 0.025f), slider.Value, 0.001f);
        // From 0.725 the volume needs eleven more steps, a little over a second. Holding on for
        // five shows that it stops at 1 and that the focus does not slip off the slider.
        Seconds(5);
        Assert.Equal(1, AudioVolumes.MusicVolume);
        Assert.True(slider.IsSelected);
    }

    /// <summary>
    /// Returns true even when no enemy is left, so that it can stand before the victory check in a
    /// polled condition.
    /// </summary>
    private static bool WipeOutEnemies()
    {
        World.FindAll<Health>().FindAll(unit => unit.Require<EntityController>().Team == Teams.Enemy).ForEach(enemy => enemy.Die());
        return true;
    }

    /// <summary>Every screen on the way gives its next step the focus, so the south button alone leads on.</summary>
    private void ConfirmUntil(string scene)
    {
        for (int presses = 0; presses < 10 && Scenes.Current != scene; presses++)
        {
            Seconds(1);
            Player.Press(South);
            Seconds(0.5f);
            Until(() => !LevelLoader.Instance.isTransitioning);
        }

        Assert.True(Scenes.Current == scene, $"Stuck in {Scenes.Current}, on {UiEvents.Selected}.");
    }
}
