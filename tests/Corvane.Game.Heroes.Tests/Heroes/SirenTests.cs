/*
 * Checks two of the siren's visual objects over time: the water clone's fade-in and the life of a
 * splash, which is taken from the reuse pool twice.
 */
namespace Corvane.Game.Tests;

public sealed class SirenTests : ArenaTest
{
    [Fact]
    public void Her_water_likeness_wells_up_from_nothing_to_its_watery_look()
    {
        var clone = Monster("heroes/siren/water-clone", 0f).Entity.SceneObject;
        clone.SetActive(true);
        var looks = new[] { "Art/Rig/Body", "Art/Rig/Hand/Grip/Weapon" }.Select(path => clone.Child(path)!.Require<SpriteView>()).ToList();
        Frames(2);
        Assert.All(looks, look => Assert.InRange(look.Alpha, 0f, 0.2f));

        Seconds(0.6f);

        Assert.All(looks, look => Assert.Equal(0.7f, look.Alpha, 0.01f));
        // Alpha is set to 1 first, so only the tint is compared.
        Assert.Equal(Colour.FromHex("#9ad4ff"), looks[0].Colour.WithAlpha(1f));
    }

    [Fact]
    public void A_splash_lasts_as_long_as_its_animation_and_a_copy_taken_again_does_the_same()
    {
        var template = Content.Load<SceneObject>("heroes/siren/splash");
        var first = World.SpawnReused(template, Vector2.Zero);
        first.SetActive(true);
        Seconds(0.5f);
        Assert.True(first.IsActive, "The splash went before it had fallen back.");
        Seconds(0.2f);
        // Active at 0.5 seconds and gone at 0.7, so its life ends in between.
        Assert.False(first.IsActive);

        var second = World.SpawnReused(template, Vector2.One);
        second.SetActive(true);
        Seconds(0.5f);
        Assert.True(second.IsActive, "The splash taken again went at once.");
        Seconds(0.2f);

        // The second splash is the same object as the first, so its timer must have started anew
        // for it to last the half second.
        Assert.Equal((true, false), (ReferenceEquals(first, second), second.IsActive));
    }
}
