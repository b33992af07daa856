/*
 * Checks how the blood moon picks its targets, wanders, swells in its second phase and sounds. The
 * tests share Moon(), which spawns the moon's scene object and runs two frames before handing over
 * its movement component.
 */
namespace Corvane.Game.Tests;

public sealed class BloodMoonTests : ArenaTest
{
    [Theory]
    [InlineData(new[] { 3f, 2f, 5f, 0f }, 5f, 0f)]
    [InlineData(new[] { 3f, 2f, 1f, 1f, -2f, 2f, 0f, 3f, 2f, -3f, 9f, 0f }, 2f, -3f)]
    public void A_spot_nearer_than_four_is_drawn_again_up_to_five_times(float[] draws, float x, float y)
    {
        var moon = Moon();
        var next = 0;

        // A draw takes two numbers, x then y. In the second row the fifth spot, (2, -3), is kept
        // though it is only 3.6 away, and (9, 0) is left undrawn.
        var target = moon.PickTarget(() => new Vector2(draws[next++], draws[next++]));

        Assert.Equal(new Vector2(x, y), target);
        Assert.Equal((new Vector2(8.5f, 4), 16f), (moon.bounds, moon.TravelSeconds(new Vector2(8, 0))));
    }

    [Fact]
    public void It_wanders_at_one_pace_until_called_and_then_swells_over_the_arena_and_shines_again()
    {
        var moon = Moon();
        var minion = Enemy(x: 6, y: 3);
        Seconds(2.9f);
        Assert.Equal(Vector2.Zero, moon.Transform.Position);
        Seconds(1.1f);
        var moved = moon.Transform.Position.Length();
        // The moon rests for about three seconds, then covers half a unit a second, the pace
        // behind 16 seconds for 8 units.
        Assert.InRange(moved, 0.35f, 0.65f);

        moon.SecondPhase(5);
        Seconds(2.05f);
        Assert.Equal(new Vector2(0, -1), moon.Transform.Position);
        Assert.False(minion.Buffs.HasBuff("Bloodmoon"));
        Seconds(2.3f);
        Assert.Equal(new Vector2(25), moon.Transform.Scale);
        Assert.True(minion.Buffs.HasBuff("Bloodmoon"));
        Seconds(10);
        // Ten seconds on it has not moved, so the second phase has ended the wandering.
        Assert.Equal(new Vector2(0, -1), moon.Transform.Position);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void Its_swell_sounds_at_the_fights_volume(float effectVolume)
    {
        var moon = Moon();
        AudioVolumes.Set(AudioVolumes.VolumeType.EffectVolume, effectVolume);

        moon.SecondPhase(5);
        Frames(2);

        // At volume 0 the source must still be playing, just silently, or Single throws.
        var swell = World.FindAll<SoundSource>().Single(source => source.IsPlaying && source.Clip!.AssetName.EndsWith("moon-swell", StringComparison.Ordinal));
        Assert.Equal(SoundManager.DefaultVolume * effectVolume, swell.Volume, 0.001f);
    }

    private WanderingMoonMovement Moon()
    {
        var moon = World.Spawn(Content.Load<SceneObject>("zones/koiland/moon")).Require<WanderingMoonMovement>();
        Frames(2);
        return moon;
    }
}
