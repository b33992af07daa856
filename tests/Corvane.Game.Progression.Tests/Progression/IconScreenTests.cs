/*
 * Opens the profile from the menu, clicks icons and borders and compares the picker's preview with
 * what SkinManager says is worn. Clicking an unlocked entry equips it, while a locked one changes
 * only the preview and the hint text. Frames pass after opening, so that the picker is filled
 * before its children are indexed.
 */
namespace Corvane.Game.Tests;

/// <summary>The profile icon and border picker of the menu.</summary>
public sealed class IconScreenTests : GameTest
{
    private static SelectIconUIController Picker => SelectIconUIController.Instance!;

    [Fact]
    public void An_unlocked_icon_and_border_are_worn_on_the_menu_and_locked_ones_only_previewed_with_their_hints()
    {
        SkinManager.Instance.UnlockIcon(1);
        Player.Click("Screen/Account");
        Frames(2);
        Assert.True(Picker.Parent.IsActive);
        Assert.Equal("", Picker.info.Text);
        Texts.Language = "ES";
        Assert.Equal(Texts.Get(LocalGameServices.DefaultNameKey), Picker.playerName.Text);
        Texts.Language = Texts.English;

        Player.Click(Picker.iconsParent.Children[1]);
        Player.Click(Picker.bordersParent.Children[0]);
        Frames(2);
        Assert.Equal(1, SkinManager.GetEquippedIconIndex());
        Assert.Equal(SkinManager.GetIcon(1).Image, World.Find<UpdatePlayerIconUI>()!.Icon.Sprite);

        Player.Click(Picker.bordersParent.Children[^1]);
        Assert.Equal((SkinManager.GetIcon(1).Image, SkinManager.GetAllBorders()[^1].Image), (Picker.previewIcon.Sprite, Picker.previewFrame.Sprite));
        // The previewed icon is unlocked, so only the border has a hint. Once a locked icon is
        // chosen too, the text holds both, with the icon's hint first.
        Assert.StartsWith("<color=#FFEB04>Border</color> Unlocks at level ", Picker.info.Text);
        Player.Click(Picker.iconsParent.Children[^1]);
        Assert.Matches("^<color=#FFEB04>Icon</color> .*<sprite=10>\n\n<color=#FFEB04>Border</color> .*<sprite=10>$", Picker.info.Text);
        Assert.Equal((1, 0), (SkinManager.GetEquippedIconIndex(), SkinManager.GetEquippedBorderIndex()));

        Player.Press(Key.Escape);
        Frames(2);
        Picker.OpenUI();
        Frames(1);
        // On a second opening the count must still match, which rules out icons being added on top
        // of the earlier ones, and the preview must fall back to the worn icon.
        Assert.Equal(SkinManager.GetAllIcons().Count, Picker.iconsParent.Children.Count);
        Assert.Equal(SkinManager.GetIcon(1).Image, Picker.previewIcon.Sprite);
    }

    [Fact]
    public void The_profile_shows_the_lifetime_counters_as_they_stand_each_time_it_opens()
    {
        FunStuffProgression.IncrementCounter(FunStuffCounterTypes.NormalRuns);
        FunStuffProgression.ReplaceIfBigger(FunStuffCounterTypes.HighestLoop, 2);
        Player.Click("Screen/Account");
        Frames(2);
        Assert.Equal(["1", "0", "0", "2"], Counters());

        Player.Press(Key.Escape);
        FunStuffProgression.IncrementCounter(FunStuffCounterTypes.DuelsRuns);
        FunStuffProgression.IncrementCounter(FunStuffCounterTypes.QuestCompletes);
        Player.Click("Screen/Account");
        Frames(2);
        Assert.Equal(["1", "1", "1", "2"], Counters());

        // The query runs when the assertion reads it, so each call sees the counters of the
        // profile as it is open at that moment.
        static IEnumerable<string> Counters() => Picker.Parent.GetAllInChildren<FunStuffDisplay>().Select(counter => counter.counterText.Text);
    }
}
