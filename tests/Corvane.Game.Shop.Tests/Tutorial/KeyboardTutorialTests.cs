/*
 * Plays the tutorial with keys alone and checks two moments of the levelling lesson that depend on
 * keyboard focus. The overrides at the end tell TutorialTest which keys use, carry, reroll and go
 * on. The scripted tests must hear the lines in the order in which the flow plays them, since each
 * Hear waits for its step before the next input is sent.
 */
using static Corvane.Game.Screens.TutorialFlow;

namespace Corvane.Game.Tests;

public sealed class KeyboardTutorialTests : TutorialTest
{
    [Fact]
    public void The_tutorial_is_played_to_its_end_with_the_keyboard_alone() => PlayTheWholeTutorial(1);

    [Fact]
    public void A_heros_tooltip_leaves_the_balloon_that_says_what_to_do_with_him_in_sight()
    {
        StartTutorial();
        PlayToTheThirdShop(0);
        Hear(TutorialType.THIRD_SHOP, TutorialType.THIRD_SHOP_2);
        Carry(Offers[0], ShopSellPoint.Instance!);
        Hear(TutorialType.GET_TOKEN);
        Use(BagAutoSwitch.Instance.TokenButton);
        Hear(TutorialType.USE_TOKEN);
        Player.KeysTo(Places.First(place => HeroFastLevelUp.CanFastLevelUp(place.HeroDataL)), Key.Enter);
        Until(() => TutorialFlow.Instance.tutorialType == TutorialType.USE_AUTO_LEVEL && IsTalking && TooltipManager.TooltipActive);
        Seconds(0.5f);

        // Brings the layout up to date, so that the two boxes are compared where they are drawn
        // now and not where they were before the last change.
        UiLayout.Flush();
        var (tooltip, balloon) = (TooltipManager.Instance.moveContainer.WorldBounds, Overlay!.textBG.Rect.WorldBounds);
        Assert.False(tooltip.Overlaps(balloon), $"The tooltip {tooltip} is over the balloon {balloon}.");
    }

    [Fact]
    public void A_player_who_turns_from_the_hero_he_was_levelling_is_asked_again_to_choose_one()
    {
        StartTutorial();
        PlayToTheThirdShop(0);
        Hear(TutorialType.THIRD_SHOP, TutorialType.THIRD_SHOP_2);
        Carry(Offers[0], ShopSellPoint.Instance!);
        Hear(TutorialType.GET_TOKEN);
        Use(BagAutoSwitch.Instance.TokenButton);
        Hear(TutorialType.USE_TOKEN);
        // Kept in a variable because the same hero must be chosen again after the detour to the
        // king.
        var pupil = Places.First(place => HeroFastLevelUp.CanFastLevelUp(place.HeroDataL));
        Use(pupil);
        Hear(TutorialType.USE_AUTO_LEVEL);

        // Leaving is offered and turned down; the focus lands on the king, who has nothing to level.
        Player.Press(Key.Escape);
        // The first Escape opens the warning and the second declines it. Each needs its wait, or
        // the next key could arrive while the warning is still changing.
        Until(() => WarningManager.IsOpen);
        Player.Press(Key.Escape);
        Until(() => !WarningManager.IsOpen);
        Player.KeysTo(Places[PartyData.KingSlot]);
        Until(() => SideToolTipManager.Instance.currentHero == Places[PartyData.KingSlot].HeroDataL);

        // Going back from USE_AUTO_LEVEL to USE_TOKEN is what the test is about, and it must
        // happen within the limit of 2.
        Until(() => TutorialFlow.Instance.tutorialType == TutorialType.USE_TOKEN && IsTalking, 2, "the question again");
        Use(pupil);
        Hear(TutorialType.USE_AUTO_LEVEL);
        Use(LevelBarUI.Instance.AutoLevel);
        Until(() => !IsTalking);
        Assert.Equal(2, pupil.HeroDataL!.level);
    }

    protected override void Use(Component control)
    {
        // Focus is enough for a hero, so Enter is kept for other controls.
        if (control is PartyHero)
        {
            Player.KeysTo(control);
        }
        else
        {
            Player.KeysTo(control, Key.Enter);
        }
    }

    /// <summary>
    /// Enter lifts the cell and W or S sends it to the first or the last hero. Other targets, the
    /// middle hero and the sell point among them, take Q.
    /// </summary>
    protected override void Carry(ShopCell cell, Component destination) => Player.KeysTo(cell, destination switch
    {
        PartyHero { Index: 0 } => [Key.Enter, Key.W],
        PartyHero { Index: 2 } => [Key.Enter, Key.S],
        _ => [Key.Q],
    });

    // The key that rerolls anywhere else does it where the tutorial asks for a reroll.
    protected override void Reroll() => Player.Press(Key.R);

    // Space goes on as Enter does.
    protected override void Nod() => Player.Press(Key.Space);
}
