/*
 * Plays the tutorial with the mouse and covers how its overlay behaves: which click counts, what a
 * change of language does, and what is put back afterwards. Most tests go through TutorialFlow in
 * a shop scene, waiting with Until or Hear for a step before they act on it. The last one spawns
 * an overlay by itself over a small row of objects, so that it can watch a single lifted one.
 */
using static Corvane.Game.Screens.TutorialFlow;

namespace Corvane.Game.Tests;

public sealed class PointerTutorialTests : TutorialTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_tutorial_is_played_to_its_end_with_any_first_hero(int firstHero) => PlayTheWholeTutorial(firstHero);

    [Fact]
    public void The_click_that_ends_the_lesson_does_not_press_the_button_that_the_hand_points_at_and_the_next_one_does()
    {
        StartTutorial();
        Hear(TutorialType.FIRST_TUTORIAL);
        Until(() => TutorialFlow.Instance.tutorialType == TutorialType.SHOP_BUTTON && IsTalking && !Overlay!.isTyping);
        var button = ShopMenuButton.instance!.Require<Button>();
        // The wait shows that the button stays locked for as long as the line is up, and not just
        // for its first frames.
        Seconds(1);
        Assert.False(button.Interactable);

        // This click only closes the line. The step stays at SHOP_BUTTON and the button becomes
        // usable, so it takes the second click to reach BUY_HERO.
        Use(ShopMenuButton.instance!);
        Until(() => !IsTalking);
        Seconds(1);
        Assert.Equal(TutorialType.SHOP_BUTTON, TutorialFlow.Instance.tutorialType);
        Assert.True(button.Interactable);

        Use(ShopMenuButton.instance!);
        Until(() => TutorialFlow.Instance.tutorialType == TutorialType.BUY_HERO, 2);
    }

    [Fact]
    public void A_line_being_typed_or_typed_follows_a_change_of_language()
    {
        StartTutorial();
        Until(() => TutorialFlow.Instance.tutorialType == TutorialType.FIRST_TUTORIAL && IsTalking && Overlay!.isTyping);
        var overlay = Overlay!;
        var key = overlay.tutorialLines[0];

        Texts.Language = "DE";
        Frames();
        // The label must hold the whole new line at once, even though the change came while the
        // old one was being typed.
        Assert.Equal(Texts.Get(key), overlay.balloonText.Text);

        Until(() => !overlay.isTyping);
        Texts.Language = "ES";
        Frames();
        Assert.Equal(Texts.Get(key), overlay.balloonText.Text);
    }

    [Fact]
    public void Return_after_a_click_on_the_lifted_button_does_not_use_it_again()
    {
        BrumelSaveManager.SwapGameMode(GameModeKeys.Tutorial);
        NewRun("knight");
        // NewRun comes first, so the layer and the gold set here are not overwritten by the start
        // of the run.
        MapGlobalInfo.actualLayer = 4;
        ShopData.Instance.Gold = 10;
        Enter("Shop Rework");
        Seconds(1);
        TutorialFlow.Instance.Play(TutorialType.FOURTH_SHOP_2);
        Hear(TutorialType.FOURTH_SHOP_2);

        Use(RerollTooltipSelector.Instance!.Button);
        Seconds(1);
        // After the click, Enter must neither reroll again nor bring the line back, so the count
        // stays at 1.
        Player.Press(Key.Enter);
        Player.Press(Key.Enter);

        Assert.Equal((1, false), (ShopData.Instance.RerollTimes, IsTalking));
    }

    [Fact]
    public void Shop_keys_do_nothing_under_an_overlay_and_a_step_that_cannot_be_done_is_skipped()
    {
        StartTutorial();
        PlayToTheThirdShop(0);
        Hear(TutorialType.THIRD_SHOP, TutorialType.THIRD_SHOP_2);
        var (offer, gold) = (Offers[0].HeroDataL, ShopData.Instance.Gold);

        // R rerolls and E locks the shop, so an unchanged offer, gold and lock prove that the
        // overlay kept both keys away.
        Player.Press(Key.R);
        Player.Press(Key.E);
        Assert.Equal((offer, gold, false), (Offers[0].HeroDataL, ShopData.Instance.Gold, ShopData.Instance.Locked));

        // Without gold or tokens the steps that spend them cannot be done, and the flow must move
        // on until Continue can be reached. ToList takes a snapshot, so removing stacks cannot
        // disturb the loop.
        ShopData.Instance.Gold = 0;
        ShopData.Instance.GetTokens().ToList().ForEach(stack => ShopData.Instance.RemoveTokens(stack));
        Hear(TutorialType.GET_TOKEN);
        Use(BagAutoSwitch.Instance.TokenButton);
        Seconds(2);

        Assert.True(Player.CanReach(Player.Find("Screen/Continue")));
    }

    [Fact]
    public void A_tutorial_left_half_way_starts_afresh_and_keeps_out_of_other_modes()
    {
        StartTutorial();
        Hear(TutorialType.FIRST_TUTORIAL, TutorialType.SHOP_BUTTON);
        Use(ShopMenuButton.instance!);
        Hear(TutorialType.BUY_HERO);
        Enter("Menu");
        Assert.False(BackButtonManager.Locked);

        BrumelSaveManager.SwapGameMode(GameModeKeys.Campaign);
        NewRun();
        Enter("Shop Rework First");
        Seconds(1);
        Assert.False(IsTalking);
        // Buying a hero shows that the campaign's shop is free to use, with no cover left over
        // from the tutorial.
        Carry(Offers[0], Places[0]);

        PlayTheWholeTutorial(1);
    }

    [Fact]
    public void An_overlay_shows_an_untranslated_line_whole_when_skipped_and_puts_back_what_it_lifted()
    {
        // B sits between two siblings, so the test can tell whether it returns to its own place in
        // the row.
        var row = Spawn("{ extends: ui/screen, children: { A: {}, B: { rect: { anchor: fill, margin: 30 } }, C: {} } }");
        var lifted = row.Child("B")!;
        var bounds = lifted.Rect.WorldBounds;
        var overlay = World.Spawn(Content.Load<TutorialManager>("tutorial/overlay"));
        overlay.tutorialLines.Add("A line that nobody has translated yet");
        overlay.AddToTutorial(lifted, instantiateHand: true);
        overlay.StartTutorial();

        // The line is still being typed at this point, so the first Nod completes it and the
        // second, further down, closes the overlay.
        Seconds(0.6f);
        Nod();
        Assert.Equal(("A line that nobody has translated yet", false), (overlay.balloonText.Text, UiEvents.IsCovered(lifted)));

        // With A gone, B's old position 1 would now put it behind C. It must still come back in
        // front of C, with its old bounds and without the hand.
        row.Child("A")!.Destroy();
        Seconds(0.6f);
        Nod();
        Seconds(1);
        Assert.Equal(["B", "C"], row.Children.Select(child => child.Name));
        Assert.Equal((bounds, 0), (lifted.Rect.WorldBounds, lifted.Children.Count));
    }

    protected override void Use(Component control) => Player.Click(control);

    protected override void Carry(ShopCell cell, Component destination) => Player.Drag(cell, destination);

    protected override void Nod()
    {
        // Clicks one unit inside the far corner, for example at 1919, 1079 on a screen of 1920 by
        // 1080, so the click is on the screen but away from the lifted control.
        Player.MoveTo(Screen.Size - Vector2.One);
        Player.Press(MouseButton.Left);
    }
}
