/*
 * Spawns the siren's water clone and checks that its body and weapon sprites fade in from near
 * transparent to a tinted, partly see-through look.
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
        // Alpha is checked above, so it is set to 1 here and only the tint is compared.
        Assert.Equal(Colour.FromHex("#9ad4ff"), looks[0].Colour.WithAlpha(1f));
    }
}
