using System.Text;

namespace Corvane.Game.Tests;

public sealed class OptionTests : GameTest
{
    private static readonly Dictionary<string, Func<object?>> Effects = new()
    {
        ["Resolution/Previous"] = () => Screen.Resolution!.Value.Width,
        ["FullScreen"] = () => Screen.Resolution!.Value.IsFullScreen,
        ["FrameRate/Next"] = () => Screen.TargetFrameRate,
        ["TextSize/Slider"] = () => SliderFontSize.Factor,
        ["Numbers"] = () => GlobalOptions.DamageNumbers,
        ["Shake"] = () => GlobalOptions.Screenshake,
        ["Music/Slider"] = () => MusicManager.Volume,
        ["Fights/Slider"] = () => AudioVolumes.EffectVolume,
        ["Interface/Slider"] = () => AudioVolumes.ShopVolume,
        ["Bard/Slider"] = () => AudioVolumes.BardVolume,
        ["Details"] = () => TooltipManager.Instance.showAdvancedTooltips,
        ["Cloud"] = () => ConnectionManager.SaveConnection.GetCloudState(),
        ["Steering/Next"] = () => InputTypeManager.Instance.inputType,
        ["Hotkeys"] = () => PauseGenericToogleOption.GetOption(PauseGenericToogleOption.ShopHotkeys),
        ["BigCursor"] = () => MouseCursor.Picture!.Size,
        ["FreeMouse"] = () => MouseCursor.Lock,
        ["PauseAway"] = () => GlobalOptions.PauseOutFocus,
        ["DuelNames"] = () => PauseGenericToogleOption.GetOption(PauseGenericToogleOption.HidePlayerNickOnDuel),
    };

    private bool touchMode;

    [Fact]
    public void Every_option_takes_effect_and_does_so_again_at_the_next_launch()
    {
        var before = Snapshot();
        Player.Click("Buttons/Options");
        foreach (var control in Effects.Keys)
        {
            Player.Click(control);
        }

        Player.Press(Key.Escape);
        var chosen = Snapshot();
        Relaunch();

        Assert.Empty(before.Intersect(chosen));
        Assert.Equal(chosen, Snapshot());
    }

    /// <summary>
    /// Options that could not be read went back to their defaults, the language among them, with a line in the log
    /// alone. The file is written as Latin-1, so that an accented letter is a byte that is no UTF-8: read leniently,
    /// it loaded as a mark and the next write kept the mark.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"LanguageSavedPath\": \"DE\", \"Music")]
    [InlineData("{ \"Screenshake\": 0, \"Nickname\": \"Ren\u00e9\" }")]
    public void Unreadable_options_are_told_of_once_with_where_the_file_was_kept(string damaged)
    {
        File.WriteAllBytes(Path.Combine(Host.DataFolder, Preferences.FileName), Encoding.Latin1.GetBytes(damaged));
        Relaunch(quitFirst: false);

        Assert.True(WarningManager.IsOpen, "The player was not told why his options are back to their defaults.");
        Assert.Equal(Texts.Format("OptionsUnreadable", DataFiles.PathOf(Preferences.FileName + ".unreadable")), WarningManager.Instance.message.Text);
        Assert.Equal(Encoding.Latin1.GetBytes(damaged), DataFiles.ReadBytes(Preferences.FileName + ".unreadable"));
        Relaunch();
        Assert.False(WarningManager.IsOpen, "The same options were told of again.");
    }

    /// <summary>
    /// A folder where the options' file belongs read as no file at all: the options were at their defaults unsaid, and
    /// every change failed to be saved, with advice to make room on the disk that could not help.
    /// </summary>
    [Fact]
    public void A_folder_in_the_place_of_the_options_is_set_aside_whole_and_told_of_and_the_options_save_again()
    {
        string file = Path.Combine(Host.DataFolder, Preferences.FileName);
        File.Delete(file);
        Directory.CreateDirectory(Path.Combine(file, "inside"));
        Relaunch(quitFirst: false);

        Assert.True(WarningManager.IsOpen, "The player was not told why his options are back to their defaults.");
        Assert.Equal(Texts.Format("OptionsUnreadable", DataFiles.PathOf(Preferences.FileName + ".unreadable")), WarningManager.Instance.message.Text);
        Assert.True(Directory.Exists(DataFiles.PathOf(Preferences.FileName + ".unreadable/inside")), "The folder was not kept as it was.");
        Preferences.SetInt("Screenshake", 0);
        Relaunch();
        Assert.False(WarningManager.IsOpen, "The options were told of again, or failed to be saved.");
        Assert.False(GlobalOptions.Screenshake);
    }

    /// <summary>
    /// One value the game cannot use went back to its default with a line in the log alone, and the player's other
    /// options with it unseen. He hears of it by the name the options give it, not by the one it is stored under.
    /// </summary>
    [Theory]
    [InlineData("\"DamageNumbers\": \"off\"", "Damage numbers")]
    [InlineData("\"fullscreen\": 1", "Full screen")]
    [InlineData("\"LanguageSavedPath\": \"XX\"", "Language")]
    [InlineData("\"ShopHotkeys\": true", "Show shop hotkeys")]
    [InlineData("\"AdvancedTooltips\": { \"on\": 1 }", "Always show tooltip details")]
    [InlineData("\"SteamDeckFirstTry\": \"yes\", \"ResW\": null, \"Planted\": [], \"ResH\": []", "Window\nsettings that the options do not show")]
    public void An_option_that_cannot_be_used_is_told_of_once_and_the_others_are_kept(string entries, string named)
    {
        // The window's size is stored, or its full screen flag is not read.
        string text = $"{{ \"Screenshake\": 0, \"BiggerCursor\": 0, \"ResIndex\": 0, {entries} }}";
        File.WriteAllText(Path.Combine(Host.DataFolder, Preferences.FileName), text);
        Relaunch(quitFirst: false);

        Assert.True(WarningManager.IsOpen, $"The player was not told that {named} is back to its default.");
        Assert.Equal(Texts.Format("OptionsRefused", named, DataFiles.PathOf(Preferences.FileName + ".unreadable")), WarningManager.Instance.message.Text);
        Assert.Equal(text, DataFiles.ReadText(Preferences.FileName + ".unreadable"));
        Relaunch();
        Assert.False(WarningManager.IsOpen, "The same option was told of again.");
        Assert.Equal((false, 0), (GlobalOptions.Screenshake, Preferences.GetInt("BiggerCursor", 1)));
    }

    [Fact]
    public void A_touch_screen_is_offered_no_cursor_options()
    {
        touchMode = true;
        Relaunch();
        Player.Click("Buttons/Options");

        var controls = Player.Find("Controls");
        Assert.Equal([true, false, false, true], new[] { "Hotkeys", "BigCursor", "FreeMouse", "PauseAway" }.Select(row => controls.Child(row)!.IsActive));
    }

    [Fact]
    public void Stored_choices_that_no_longer_exist_fall_back()
    {
        Preferences.SetInt("ResIndex", 99);
        Preferences.SetInt("vsyncOption", -3);
        Preferences.SetFloat("FontTextSliderValue", 3);
        Preferences.SetString("LanguageSavedPath", "FR");

        Relaunch();

        Assert.Equal(ScreenResolution.Instance.gameResolutions[^1].height, Screen.Resolution!.Value.Height);
        Assert.Equal(("Default", 1.5f, "EN"), (VsyncFpsType.Instance.display.Text, SliderFontSize.Factor, Texts.Language));
    }

    [Fact]
    public void The_arrows_step_through_the_window_sizes_that_fit_the_display_in_order_of_size()
    {
        Screen.Display = (1920, 1080);
        try
        {
            Player.Click("Buttons/Options");
            List<string> shown = [];
            for (int step = 0; step < 6; step++)
            {
                Player.Click("Resolution/Next");
                shown.Add(ScreenResolution.Instance.resolutionText.Text);
            }

            Assert.Equal(["960x540", "1280x720", "1280x800", "1600x900", "1920x1080", "960x540"], shown);
            Player.Click("Resolution/Previous");
            Assert.Equal(("1920x1080", 1080), (ScreenResolution.Instance.resolutionText.Text, Screen.Resolution!.Value.Height));
        }
        finally
        {
            Screen.Display = null;
        }
    }

    [Fact]
    public void A_language_is_offered_once_it_has_texts_and_the_one_in_use_is_marked()
    {
        Content.Add("menus/texts.de.yaml", "Menu_Play: Spielen");
        Player.Click("Buttons/Options");
        Player.Click("Language/Choose");
        // Every code that has a table is offered, and none of the others.
        Assert.Equal(Texts.Languages.Order(StringComparer.Ordinal), World.FindAll<LanguageChangeWithTrigger>().Select(button => button.code).Order(StringComparer.Ordinal));

        // Only the button of the language in use wears the marked look, and the mark follows a new choice.
        string Marked() => string.Join(' ', World.FindAll<LanguageChangeWithTrigger>().Where(button => button.Require<Image>().Sprite == button.inUseLook).Select(button => button.code));
        Assert.Equal("EN", Marked());
        Player.ClickText("Deutsch");

        Assert.Equal("Spielen", Player.Find("Play/Label").Require<Label>().Text);
        Assert.Equal("DE", Preferences.GetString("LanguageSavedPath", ""));
        Assert.Equal("DE", Marked());
    }

    [Fact]
    public void Texts_put_together_by_the_shop_and_the_menu_follow_a_new_language_at_once()
    {
        NewRun("knight");
        RunStateManager.RunReset = false;
        Enter("Shop Rework");
        Player.Click("Screen/Pause");
        Seconds(0.5f);
        Player.Click("Language/Choose");
        Player.ClickText("Deutsch");
        Assert.Equal("Stufe 1/12", World.Find<LevelIndicator>()!.textBox.Text);

        // The menu is entered in German, with the languages still open over it, and turned back to English.
        Enter("Menu");
        Player.ClickText("English");

        Assert.StartsWith("Level ", World.Find<LevelBarDisplay>()!.levelCounter!.Text, StringComparison.Ordinal);
        Assert.Contains("| Level ", ChangeGameMode.Instance.ZoneUI.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_restore_option_touches_the_cloud_only_when_the_player_changes_it()
    {
        var option = Spawn<RestoreSteamAchievementsMenuToogle>("components: [!RestoreSteamAchievementsMenuToogle {}]");
        Frames(2);
        Assert.True(ConnectionManager.SaveConnection.GetCloudState());

        option.SetToggle(false);

        Assert.False(ConnectionManager.SaveConnection.GetCloudState());
    }

    [Fact]
    public void The_damage_numbers_box_stores_and_applies_its_change_and_restoring_loads_no_achievements()
    {
        var option = Spawn<SetDamageNumbersOnActivate>("components: [!SetDamageNumbersOnActivate {}]");
        Frames();

        option.ChangeToggle(false);
        Assert.Equal((false, 0), (GlobalOptions.DamageNumbers, Preferences.GetInt("DamageNumbers", 1)));
        option.ChangeToggle(true);
        Assert.Equal((true, 1), (GlobalOptions.DamageNumbers, Preferences.GetInt("DamageNumbers", 0)));

        var before = AchievementManager.GetAllAchievements().Select(achievement => achievement.Completed).ToList();
        AchievementManager.Instance.LoadSteamAchieves(0);
        RestoreSteamAchievementsMenuToogle.RestoreAchievs();
        Assert.Equal(before, AchievementManager.GetAllAchievements().Select(achievement => achievement.Completed));
    }

    private static List<string> Snapshot() => [.. Effects.Select(effect => $"{effect.Key}: {effect.Value()}")];

    protected override void BeforeBoot()
    {
        if (touchMode)
        {
            GameSettings.Current = GameSettings.Current with { TouchMode = true };
        }
    }
}
