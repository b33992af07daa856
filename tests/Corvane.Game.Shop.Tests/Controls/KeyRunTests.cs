/*
 * Plays from the start of a run into the first fight with the keyboard alone, then checks that the
 * tutorial hint follows the device in use. EnterUntil presses through the screens, and only the
 * hero purchase in between is steered by hand.
 */
namespace Corvane.Game.Tests;

public sealed class KeyRunTests : GameTest
{
    [Fact]
    public void A_run_is_started_shopped_and_mapped_with_the_keyboard_and_the_fight_shows_the_keys()
    {
        EnterUntil("Shop Rework First");
        // Enter picks up the first offer that still holds a hero, and W puts it into party slot 0.
        Player.KeysTo(World.FindAll<ShopHero>().First(offer => offer.HeroDataL.Exists()), Key.Enter, Key.W);
        Assert.NotNull(PartyData.Instance.HeroesRework[0]);

        EnterUntil("Combat");
        var hint = World.Find<TutorialInput>()!;
        Assert.Same(hint.mouseImage, hint.Require<SpriteView>().Sprite);

        // Taking up the pad changes the picture.
        Player.Press(PadButton.DpadLeft);
        Frames(2);
        Assert.Same(hint.controllerImage, hint.Require<SpriteView>().Sprite);
    }

    /// <summary>Every screen on the way gives its next step the focus, so Enter alone leads on.</summary>
    private void EnterUntil(string scene)
    {
        for (int presses = 0; presses < 10 && Scenes.Current != scene; presses++)
        {
            Seconds(1);
            // Enter acts on the focused control, so an arrow key first gives the focus to
            // something.
            if (!InputManager.HasFocus)
            {
                Player.Press(Key.DownArrow);
            }

            Player.Press(Key.Enter);
            Seconds(0.5f);
            Until(() => !LevelLoader.Instance.isTransitioning);
        }

        // The loop gives up after ten presses, and the message then names the screen and control
        // it stuck on.
        Assert.True(Scenes.Current == scene, $"Stuck in {Scenes.Current}, on {UiEvents.Selected}.");
    }
}
