namespace Corvane.Game.Tests.Core;

public sealed class UnitVisualsTests : HeadlessTest
{
    [Fact]
    public void A_rooted_unit_turns_only_when_forced()
    {
        var graphics = Knight();
        graphics.StopMovement();

        graphics.LookAt(new Vector2(-3, 0), force: false);
        Assert.True(graphics.GetLookingSide() > 0);

        graphics.LookAt(new Vector2(-3, 0), force: true);
        Assert.True(graphics.GetLookingSide() < 0);
    }

    [Fact]
    public void Overlapping_flashes_and_tints_leave_a_unit_in_the_colours_of_its_skin()
    {
        var graphics = Spawn<GraphicsContainer>("""
            components:
              - !GraphicsContainer { graphics: ., bodySpriteRenderer: !SpriteView {}, handSpriteRenderer: !SpriteView {} }
            """);
        var skinColour = new Colour(0, 0, 1);
        graphics.ChangeMainColor(skinColour);

        graphics.SetColor(Colour.Black);
        graphics.ResetColor();
        graphics.Flash(3f);
        Frames(3);
        graphics.Flash(-3f);
        Seconds(0.5f);

        Assert.Equal((Colour.White, skinColour), (graphics.BodySpriteRenderer.Colour, graphics.handSpriteRenderer!.Colour));
    }

    [Fact]
    public void A_locked_weapon_ignores_other_swaps_until_its_time_is_up()
    {
        var graphics = Knight();
        var (sword, star) = (graphics.WeaponSpriteRenderer!.Sprite, Content.Load<Sprite>("fx/star"));

        graphics.SetWeaponSprite(star, lockWeapon: true, duration: 1);
        graphics.SetWeaponSprite(null);
        graphics.RestoreWeaponSprite();
        Assert.Same(star, graphics.WeaponSpriteRenderer.Sprite);

        Seconds(1.1f);
        Assert.Same(sword, graphics.WeaponSpriteRenderer.Sprite);
    }

    [Fact]
    public void A_fading_prop_is_removed_and_a_fading_unit_dies()
    {
        var prop = Spawn<SpriteView>("components: [!SpriteView {}, !FadeAndDie {}]");
        var unit = Knight().SceneObject.Add<FadeAndDie>().Require<Health>();

        Seconds(0.45f);
        Assert.Equal((1f, false), (prop.Alpha, unit.IsDead));
        Seconds(0.65f);
        Assert.Equal((0f, true, true), (prop.Alpha, prop.Exists(), unit.IsDead));
        Seconds(0.5f);
        Assert.False(prop.Exists());
    }

    [Theory]
    [InlineData("slash-arc")]
    [InlineData("shockwave")]
    [InlineData("blast")]
    [InlineData("heal")]
    [InlineData("death")]
    [InlineData("telegraph-circle")]
    public void Effects_remove_themselves(string name)
    {
        var effect = World.Spawn(Content.Load<SceneObject>($"fx/{name}"));

        Until(() => !effect.Exists(), timeLimit: 2);
    }

    private GraphicsContainer Knight() => Spawn<GraphicsContainer>("{ extends: units/hero, with: { id: knight } }");
}
