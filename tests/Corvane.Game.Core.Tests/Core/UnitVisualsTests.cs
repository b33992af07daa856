/*
 * Checks what a unit or effect shows: facing, colours, weapon, stars, the attack bob and fading
 * away. Most tests spawn a knight or a bare GraphicsContainer, make calls that overlap or come in
 * an awkward order, and verify that the look settles on the right state. Where timing matters, one
 * check falls before the change and another after it.
 */
namespace Corvane.Game.Tests.Core;

public sealed class UnitVisualsTests : HeadlessTest
{
    [Fact]
    public void A_rooted_unit_turns_only_when_forced()
    {
        var graphics = Knight();
        graphics.StopMovement();

        graphics.LookAt(new Vector2(-3, 0), force: false);
        // A positive side means facing right, so the refused turn to x = -3 leaves it positive and
        // the forced one makes it negative.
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
        // The second flash begins while the first may still be running. It must not take the
        // flashing colour for the one to return to.
        graphics.Flash(-3f);
        Seconds(0.5f);

        // The skin colour belongs to the hand, while the body returns to white.
        Assert.Equal((Colour.White, skinColour), (graphics.BodySpriteRenderer.Colour, graphics.handSpriteRenderer!.Colour));
    }

    [Fact]
    public void A_locked_weapon_ignores_other_swaps_until_its_time_is_up()
    {
        var graphics = Knight();
        var (sword, star) = (graphics.WeaponSpriteRenderer!.Sprite, Content.Load<Sprite>("fx/star"));

        graphics.SetWeaponSprite(star, lockWeapon: true, duration: 1);
        graphics.SetWeaponSprite(null);
        // Neither a swap to nothing nor a restore may break the lock. The sword comes back by
        // itself when the second is up, although this restore was ignored.
        graphics.RestoreWeaponSprite();
        Assert.Same(star, graphics.WeaponSpriteRenderer.Sprite);

        Seconds(1.1f);
        Assert.Same(sword, graphics.WeaponSpriteRenderer.Sprite);
    }

    /// <summary>A level past the last shows the last star and weapon; a later level waits for the next change of skin.</summary>
    [Fact]
    public void A_heros_stars_and_weapon_show_the_level_it_starts_with_until_its_skin_changes()
    {
        var graphics = Spawn<GraphicsContainer>(
            "{ extends: units/hero, with: { id: knight, weapons: [heroes/knight/weapon-1, heroes/knight/weapon-2, heroes/knight/weapon-3] } }");
        var attributes = graphics.Require<AttributeController>();
        // The level is set before the first frame, so it counts as the level the hero starts with.
        // Levels count from 0 here, so level 1 shows the second star and weapon.
        attributes.SetLevel(1);
        Frames();
        Assert.Equal((graphics.rankStars[1], graphics.GetRankWeapons()[1]), (graphics.rankRenderer!.Sprite, graphics.WeaponSpriteRenderer!.Sprite));

        attributes.SetLevel(7);
        Frames();
        Assert.Same(graphics.rankStars[1], graphics.rankRenderer.Sprite);
        // Level 7 has been ignored so far. The change of skin takes it up, and as there are three
        // weapons it is held to index 2.
        graphics.skinController!.ChangeSkinOverride(-1);
        Assert.Equal((graphics.rankStars[2], graphics.GetRankWeapons()[2]), (graphics.rankRenderer.Sprite, graphics.WeaponSpriteRenderer.Sprite));
    }

    /// <summary>A stun pauses the bob where it is; only starting it again undoes a stop.</summary>
    [Fact]
    public void The_attack_bob_pauses_where_it_is_and_a_stopped_one_stays_at_rest()
    {
        var bob = Spawn<TweenFloaty>("{ at: [0, 2], components: [!TweenFloaty { duration: 0.2, floatAmount: 1, ease: linear }] }");
        Seconds(0.1f);
        bob.Pause();
        var paused = bob.Transform.LocalPosition.Y;
        Seconds(0.3f);
        // Halfway through a linear rise of 1 from y = 2 the bob is near 2.5, so 2.2 proves that it
        // moved; the pause must then keep the exact height.
        Assert.Equal((true, paused), (paused > 2.2f, bob.Transform.LocalPosition.Y));
        bob.Play();
        Seconds(0.05f);
        Assert.NotEqual(paused, bob.Transform.LocalPosition.Y);

        bob.Stop();
        // Play resumes a pause but not a stop, so the bob stays at its rest height of 2 until
        // Activate.
        bob.Play();
        Seconds(0.1f);
        Assert.Equal(2f, bob.Transform.LocalPosition.Y);
        bob.Activate();
        Seconds(0.1f);
        Assert.InRange(bob.Transform.LocalPosition.Y, 2.3f, 3f);
    }

    [Fact]
    public void A_fading_prop_is_removed_and_a_fading_unit_dies()
    {
        var prop = Spawn<SpriteView>("components: [!SpriteView {}, !FadeAndDie {}]");
        var unit = Knight().SceneObject.Add<FadeAndDie>().Require<Health>();

        Seconds(0.45f);
        // Nothing fades in the first 0.45 seconds. At 1.1 the prop is invisible but still exists,
        // while the unit, which has Health, is already dead; at 1.6 the prop is gone.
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

        // An effect that stayed behind would make this wait run out.
        Until(() => !effect.Exists(), timeLimit: 2);
    }

    private GraphicsContainer Knight() => Spawn<GraphicsContainer>("{ extends: units/hero, with: { id: knight } }");
}
