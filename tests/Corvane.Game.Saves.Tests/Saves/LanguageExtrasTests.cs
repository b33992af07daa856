/*
 * Checks that Escape closes only the language list lying over the options, and how the two older
 * language components behave. The keeper of the texts is a single instance that survives a scene
 * change, and a surplus one takes away its component but not its object.
 */
namespace Corvane.Game.Tests;

/// <summary>The language list's Escape, and the two older language pieces.</summary>
public sealed class LanguageExtrasTests : GameTest
{
    [Fact]
    public void Escape_puts_the_language_list_away_and_leaves_the_options_open()
    {
        Player.Click("Screen/Buttons/Options");
        Frames(2);
        LanguageManager.Instance.Open();
        Frames(1);

        Player.Press(Key.Escape);
        Frames(2);

        Assert.False(LanguageManager.Instance.panel.IsActive);
        Assert.True(PauseMenu.Instance.optionMenu.IsActive);
    }

    [Fact]
    public void The_first_keeper_of_the_texts_outlives_the_scene_and_a_second_removes_only_itself()
    {
        var first = World.Create("Texts").Add<LocalizationGlobal>();
        var other = World.Create("More texts");
        other.Add<LocalizationGlobal>();
        Frames(1);
        Assert.Same(first, LocalizationGlobal.Instance);
        Assert.Null(other.Get<LocalizationGlobal>());
        Assert.True(other.Exists());

        Enter("Zones Web");
        Assert.True(first.Exists() && first.SceneObject.IsActive);
        // Showing the older menu must not open the current language list.
        World.Create("Menu opener").Add<LanguageMenu>().Show();
        Assert.False(LanguageManager.Instance.panel.IsActive);
    }
}
