/*
 * Plays the main menu, its panels and dialogs, and the scenes reached from them through simulated
 * mouse, key and pad input, then checks what is active, selected, saved or logged. A test that
 * needs a run calls NewRun before it enters a shop or starts a fight. Where an effect takes time,
 * Frames, Seconds or Until lets it happen before the check, and Arrive waits for a scene and lets
 * it settle. Much of what is checked is read from shared instances such as PauseMenu,
 * DifficultyPanel and WarningManager, so the order of steps within a test matters.
 */
namespace Corvane.Game.Tests;

/// <summary>The main menu and the dialogs, played with the mouse, the keys and the gamepad.</summary>
public sealed class MenuTests : GameTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every one begins half a second into the
    /// menu.
    /// </summary>
    public MenuTests() => Seconds(0.5f);

    [Fact]
    public void A_new_players_duel_card_counts_no_trophies_rather_than_showing_bare_cups()
    {
        // The case needs a player with no duel record at all; the three counts must then read "0"
        // and not stay empty.
        Assert.Null(RunStateManager.GameModeData[GameModeKeys.Duel]);

        Assert.Equal(["0", "0", "0"], ChangeGameMode.Instance.TrphyListUI.Select(count => count.Text));
    }

    [Fact]
    public void A_new_campaign_asks_for_its_difficulty_and_rules_and_leads_to_the_zones()
    {
        // This part of the card is active only when a run was kept, so its absence shows that the
        // campaign really starts anew.
        Assert.False(ChangeGameMode.Instance.CampaingTop.IsActive);
        Player.Click("Cards/Campaign");
        // The first click on a level only chooses it, which leaves time to change the rules. After
        // a further second the scene is still the menu, and it takes the second click on the same
        // level to set out.
        Player.Click("Levels/Hard");
        Player.Click("Modifiers/NoStorm");
        Seconds(1);
        Assert.Equal("Menu", Scenes.Current);
        Assert.Equal([false, false, true], DifficultyPanel.Instance.Btns.Select(button => button.isAnimating));

        Player.Click("Levels/Hard");

        Arrive("Zones Web");
        Assert.Equal(DifficultyOptions.Hard, DifficultyManager.GetDifficultyEnum());
        NewRun("knight");
        StartFight();
        // The NoStorm rule shows only in a fight, as the absence of the operator that would bring
        // on sudden death.
        Assert.Null(World.Find<SuddenDeathOperator>());
    }

    [Theory]
    [InlineData("Main menu", true)]
    [InlineData("Abandon run", false)]
    public void Leaving_a_shop_keeps_the_run_for_the_next_launch_unless_it_is_abandoned(string answer, bool isKept)
    {
        // RunReset is set to false because a run that still has it counts as one that has won
        // nothing, and quitting then says that it is not kept.
        NewRun("knight");
        (MapGlobalInfo.actualLayer, RunStateManager.RunReset) = (1, false);
        Enter("Shop Rework");
        Player.Press(Key.Escape);
        Frames(3);
        // Escape in a shop must bring up the warning with its answers, not the confirmation used
        // for quitting the game.
        Assert.False(ConfirmScreenManager.IsScreenOpen());
        Player.ClickText(answer);
        Arrive("Menu");
        // Starting the game again shows that the run comes back from what was saved and not from
        // what was still in memory.
        Relaunch();
        Seconds(0.5f);
        Assert.Equal(isKept, ChangeGameMode.Instance.CampaingTop.IsActive);

        // With a kept run Play goes straight back to the shop. Without one it has to ask for the
        // difficulty first, so the scene is still the menu a second later.
        Player.Click("Modes/Play");
        Seconds(1);

        Assert.Equal(isKept ? "Shop Rework" : "Menu", Scenes.Current);
    }

    /// <summary>Only a run is kept for later: the tutorial's card always starts it over.</summary>
    [Theory]
    [InlineData(GameModeKeys.Campaign, "LoopWarningDuelQuitShop")]
    [InlineData(GameModeKeys.Tutorial, "LoopWarningQuitTutorial")]
    public void Leaving_says_whether_what_is_left_is_kept(string mode, string message)
    {
        // The mode is swapped before the run is made, so that the run and the message both belong
        // to it.
        BrumelSaveManager.SwapGameMode(mode);
        NewRun("knight");
        Enter("Shop Rework");

        Player.Press(Key.Escape);
        Frames(3);

        Assert.Equal(Texts.Get(message), WarningManager.Instance.message.Text);
        Assert.Equal(2, WarningManager.Instance.buttons.Count(button => button.SceneObject.IsActive));
    }

    /// <summary>These buttons sound like any other button, through their own control sounds, and have no clip of their own to miss.</summary>
    [Theory]
    [InlineData("Zones Web", "Screen/Back")]
    [InlineData("VictoryScreen", "Screen/Continue")]
    public void A_button_back_to_the_menu_goes_there_without_a_word_about_a_missing_sound(string scene, string button)
    {
        NewRun("knight");
        Enter(scene);
        Seconds(1);
        Player.Click(button);
        // The scene's name alone is not enough to wait for: the transition may still be running
        // when it changes, so both conditions have to hold.
        Until(() => Scenes.Current == SceneNames.Menu && !LevelLoader.Instance.isTransitioning);

        Assert.DoesNotContain(Host.Logged, entry => entry.Message.Contains("audio clip"));
    }

    [Fact]
    public void Cards_turn_by_keys_drag_and_wheel_and_come_to_rest_in_the_middle()
    {
        var scroll = MagneticScroll.Instance;
        // The row starts at its first card, and a step to the left from there stays at 0 instead
        // of wrapping to the last.
        Player.Press(Key.LeftArrow);
        Assert.Equal(0, scroll.currentIndex);
        Player.Drag(Player.Find("Cards/Tutorial"), Player.Find("Cards/Campaign"));
        Player.Scroll(scroll, -1);
        Player.Press(Key.RightArrow);
        Seconds(2);
        // Cards rest 234 apart, so index 3 stands at 3 * -234 = -702. The drag, the wheel and the
        // key together have brought the row there from 0.
        Assert.Equal((3, -702), (scroll.currentIndex, scroll.content.AnchoredPosition.X));

        // Two steps back lead from index 3 to index 1, the tutorial's card, which Enter then
        // starts.
        Player.Press(Key.LeftArrow);
        Player.Press(Key.LeftArrow);
        Player.Press(Key.Enter);

        Arrive("Shop Rework First");
        Assert.Equal(GameModeKeys.Tutorial, BrumelSaveManager.CurrentGameMode);
    }

    [Fact]
    public void A_card_row_still_flung_is_not_pulled_to_a_card()
    {
        var scroll = MagneticScroll.Instance;
        Seconds(1);
        // The snap to card 1 is under way when the row is given a speed. The check that follows
        // has to drop the snap, because the row is still moving, and stopping the row afterwards
        // must not bring it back.
        scroll.SnapToIndex(1);
        scroll.scrollRect.Velocity = new Vector2(0.5f, 0);
        scroll.CheckDragStatus(default);
        scroll.scrollRect.StopMovement();
        Seconds(1);
        // Card 1 rests at -234, so any position to the right of that shows that the snap did not
        // finish.
        Assert.True(scroll.content.AnchoredPosition.X > -234, $"The row went on to {scroll.content.AnchoredPosition.X}.");

        // With the row at rest the same check leaves the snap alone, and the row comes to card 2
        // at 2 * -234 = -468.
        scroll.SnapToIndex(2);
        scroll.CheckDragStatus(default);
        Seconds(1);
        Assert.Equal(-468, scroll.content.AnchoredPosition.X);
    }

    [Fact]
    public void The_pads_back_button_puts_the_difficulty_away_and_only_then_asks_whether_to_quit()
    {
        Seconds(1);
        Player.Click("Modes/Play");
        Frames(3);
        Assert.True(DifficultyPanel.Instance.panel.IsActive);

        // One press may close only one thing: the panel goes away, and the question about quitting
        // must not open in the same press.
        Player.Press(PadButton.East);
        Frames(3);
        Assert.Equal((false, false), (DifficultyPanel.Instance.panel.IsActive, ConfirmScreenManager.IsScreenOpen()));

        Player.Press(PadButton.East);
        Frames(3);
        Assert.True(ConfirmScreenManager.IsScreenOpen());
        // The cards have to be active still under the question, so the second press did not hide
        // the row as if it were a panel.
        Assert.True(Player.Find("Modes/Row/Cards").IsActive);
    }

    [Fact]
    public void The_pads_back_button_hides_the_rows_screen_though_it_has_no_close_button_of_its_own()
    {
        var company = Player.Find("Screen/Company");
        // The row is given another object as its screen, one without a close button, so the pad's
        // back button has to hide the object itself.
        MagneticScroll.Instance.Screen = company;
        Seconds(1);

        Player.Press(PadButton.East);
        Frames(2);

        Assert.False(company.IsActiveSelf);
    }

    [Theory]
    [InlineData("Options")]
    [InlineData("Saves")]
    [InlineData("Achievements")]
    [InlineData("Credits")]
    public void Keys_pressed_in_a_panel_leave_the_cards_alone_and_Escape_closes_it(string button)
    {
        Player.Click($"Screen/Buttons/{button}");
        Frames(3);
        // With nothing selected, Enter has no button of the panel to press. This is when a key
        // could reach the cards below, where Enter would open the difficulty and the shoulder
        // button would turn the row.
        UiEvents.Select(null);
        Player.Press(Key.Enter);
        Player.Press(PadButton.RightShoulder);
        Assert.Equal((false, 0), (DifficultyPanel.Instance.panel.IsActive, MagneticScroll.Instance.currentIndex));

        Player.Press(Key.Escape);

        // A time scale of 1 shows that closing the panel leaves no pause behind.
        Assert.Equal((false, 1), (Modal.IsAnyOpen, Time.Scale));
        Assert.Equal(button, UiEvents.Selected?.Name);
    }

    [Fact]
    public void The_gamepad_reaches_the_options_without_starting_a_run_and_backs_out_again()
    {
        Player.Press(PadButton.DpadDown);
        Player.Press(PadButton.South);
        Assert.Equal((MenuState.main, false), (PauseMenu.Instance.state, DifficultyPanel.Instance.panel.IsActive));

        // Backing out puts the focus on the Options button, so one step up is enough to return to
        // the cards. The first South there opens the difficulty and the second accepts the level
        // that has the focus.
        Player.Press(PadButton.East);
        Assert.Equal("Options", UiEvents.Selected?.Name);
        Player.Press(PadButton.DpadUp);
        Player.Press(PadButton.South);
        Player.Press(PadButton.South);

        Arrive("Zones Web");
        Player.Press(PadButton.East);
        Arrive("Menu");
    }

    [Fact]
    public void On_an_option_with_arrows_left_and_right_press_them_and_the_focus_stays_on_its_row()
    {
        Player.Press(PadButton.DpadDown);
        Player.Press(PadButton.South);
        var row = Player.Find("FrameRate");
        Player.PadTo(row);
        // The rate is remembered and not written as a number, so the test holds for whatever rate
        // is set at the start.
        int before = Screen.TargetFrameRate;

        Player.Press(PadButton.DpadRight);
        Assert.Equal((true, row), (Screen.TargetFrameRate != before, UiEvents.Selected));
        // Left undoes exactly what right did, on the keyboard as on the pad, and neither moves the
        // focus off the row.
        Player.Press(Key.LeftArrow);
        Assert.Equal((before, row), (Screen.TargetFrameRate, UiEvents.Selected));

        // Once the focus has left the row, left must no longer reach its arrows, so the rate stays
        // as it was.
        Player.Press(PadButton.DpadDown);
        Assert.NotEqual(row, UiEvents.Selected);
        Player.Press(PadButton.DpadLeft);
        Assert.Equal(before, Screen.TargetFrameRate);
    }

    [Theory]
    [InlineData(true, "QuitMessageYoungRun")]
    [InlineData(false, "QuitMessage")]
    public void Quitting_from_a_run_that_has_won_nothing_says_that_it_is_not_kept(bool isYoung, string message)
    {
        NewRun("knight");
        // RunReset alone decides between the two messages here; everything else about the run is
        // the same in both rows.
        RunStateManager.RunReset = isYoung;
        Enter("Shop Rework");
        Player.Click("Screen/Pause");
        Frames(3);

        Player.ClickText("Quit game");

        Assert.Equal(Texts.Get(message), ConfirmScreenManager.Instance.messageText.Text);
    }

    [Fact]
    public void Escape_asks_before_quitting_and_a_second_one_stays()
    {
        Player.Press(Key.Escape);
        Assert.True(ConfirmScreenManager.IsScreenOpen());
        // The second Escape counts as a refusal. It has to close the question without asking for
        // the game to quit, which the joint check below covers.
        Player.Press(Key.Escape);
        Assert.False(ConfirmScreenManager.IsScreenOpen() || GameLoop.IsQuitRequested);

        Player.Press(Key.Escape);
        Player.ClickText("Confirm");

        Assert.True(GameLoop.IsQuitRequested);
    }

    [Fact]
    public void A_slot_is_deleted_only_by_choosing_to_confirm()
    {
        // A completed achievement gives the slot in use something to lose, so the count tells
        // whether it was deleted.
        AchievementManager.GetAchievement(0).ForceComplete();
        Player.Click("Buttons/Saves");
        Player.Click("Delete1");
        Frames(3);
        // Enter straight after opening answers with the choice that has the focus, which must be
        // the harmless one: the dialog closes and the count is still 1.
        Player.Press(Key.Enter);
        Assert.Equal((false, 1), (ConfirmScreenManager.IsScreenOpen(), AchievementManager.GetCompleteCount()));

        Player.Click("Delete1");
        Player.ClickText("Confirm");
        // The slot is chosen again after its deletion, and must then be the current one with no
        // achievement complete.
        Player.Click("Slot1");

        Assert.Equal((1, 0), (BrumelSaveManager.CurrentSaveSlot, AchievementManager.GetCompleteCount()));
    }

    [Fact]
    public void The_save_card_that_the_pad_walks_onto_lights_up_and_goes_dark_when_it_is_left()
    {
        Player.Click("Buttons/Saves");
        Frames(3);
        var cards = SaveScreen.Instance.SaveSlots.Select(slot => slot.selectSaveButton.SceneObject).ToList();
        Assert.Equal(cards[0], UiEvents.Selected);

        // Nothing lies to the left of the first card, so the focus stays on it and the card is
        // lit.
        Player.Press(PadButton.DpadLeft);
        Frames(3);
        Assert.Equal("lit dark dark", Looks());

        Player.Press(PadButton.DpadRight);
        Frames(3);
        Assert.Equal("dark lit dark", Looks());

        // Down leads from the card to a control below it, so no card may stay lit.
        Player.Press(PadButton.DpadDown);
        Frames(3);
        Assert.Equal("dark dark dark", Looks());

        // Reads the sprites anew at each call and gives one word per card in slot order, so a
        // single comparison also shows that no second card is lit.
        string Looks() => string.Join(' ', cards.Select(card => card.Require<Image>().Sprite!.AssetName == "cell-lit" ? "lit" : "dark"));
    }

    [Theory]
    [InlineData(1, Key.RightArrow, "Slot2")]
    [InlineData(1, Key.DownArrow, "Delete1")]
    [InlineData(2, Key.LeftArrow, "Slot1")]
    [InlineData(3, Key.LeftArrow, "Slot2")]
    public void The_save_slots_open_on_the_card_in_use_and_the_first_key_moves_from_there(int inUse, Key key, string landing)
    {
        // The slot is swapped before the screen opens, since the focus is placed on the card in
        // use at opening.
        BrumelSaveManager.SwapSaveSlot(inUse);
        Player.Click("Buttons/Saves");
        Frames(3);
        Assert.Equal($"Slot{inUse}", UiEvents.Selected?.Name);

        Player.Press(key);
        Frames(3);
        Assert.Equal(landing, UiEvents.Selected?.Name);

        // Closing a dialog over the screen gives the focus back to the button that opened it, not to the menu under it.
        Player.Click($"Delete{inUse}");
        Frames(3);
        Player.ClickText("Cancel");
        Frames(3);
        Assert.Equal($"Delete{inUse}", UiEvents.Selected?.Name);
    }

    [Fact]
    public void A_fight_pauses_by_Escape_or_in_the_background_and_Escape_closes_one_layer_at_a_time()
    {
        NewRun("knight");
        StartFight();
        Seconds(1);
        // Three layers are opened in turn: the fight, the options with the party, and the warning
        // that Leave brings up.
        Player.Press(Key.Escape);
        Assert.True(Player.Find("Party/Hero0").IsActive);
        Player.Click("Buttons/Leave");

        // The first Escape takes away only the warning. Time stays at 0 because the options are
        // still open under it.
        Player.Press(Key.Escape);
        Assert.Equal((false, 0), (WarningManager.IsOpen, Time.Scale));
        // Only when the last layer closes does time run again and the cursor go back to being
        // confined to the window.
        Player.Press(Key.Escape);
        Assert.Equal((MenuState.closed, 1, CursorLock.Confined), (PauseMenu.Instance.state, Time.Scale, MouseCursor.Lock));

        // Losing the window's focus must pause the fight as Escape does, and free the cursor for
        // other windows.
        GameLoop.SetFocus(false);
        Assert.Equal((MenuState.main, 0, CursorLock.Free), (PauseMenu.Instance.state, Time.Scale, MouseCursor.Lock));
    }

    /// <summary>
    /// The curtain shields the button from the pointer a frame later; a click handled in the frame in which the change
    /// began opened the options with the pause refused, and the next scene ran under them with its keys ignored.
    /// </summary>
    [Fact]
    public void The_fights_pause_button_opens_nothing_once_the_scene_is_changing()
    {
        NewRun("knight");
        StartFight();
        Seconds(1);
        LevelLoader.Instance.GoToScene(SceneNames.Shop);
        // The click is raised on the button itself and not through the pointer, so the curtain
        // cannot stop it and the button's own handling has to.
        Player.Find("Pause").Require<Button>().Click();
        // The new scene is checked only after the transition has ended, when options left open or
        // a pause left behind would show.
        Until(() => Scenes.Current == SceneNames.Shop && !LevelLoader.Instance.isTransitioning);

        Assert.Equal((MenuState.closed, false, 1f), (PauseMenu.Instance.state, AudioMenuOpener.IsOpen, Time.Scale));
    }

    /// <summary>
    /// A warning may come over the options while they are open, as the duel service's refusals do; its way back to the
    /// menu left the options open over the menu, which ran unpaused under them and ignored its keys.
    /// </summary>
    [Fact]
    public void A_warnings_way_to_the_menu_closes_the_options_open_under_it()
    {
        NewRun("knight");
        StartFight();
        Seconds(1);
        Player.Press(Key.Escape);
        WarningManager.SetMessage("Not found");
        WarningManager.SetButtonMenu();
        // Assert.Single also proves that the way to the menu is the only button the warning
        // offers.
        Player.Click(Assert.Single(WarningManager.Instance.buttons, button => button.SceneObject.IsActive));
        Until(() => Scenes.Current == SceneNames.Menu && !LevelLoader.Instance.isTransitioning);

        Assert.Equal((MenuState.closed, false, 1f), (PauseMenu.Instance.state, AudioMenuOpener.IsOpen, Time.Scale));
    }

    [Fact]
    public void A_link_button_shows_only_when_the_settings_give_its_link()
    {
        GameSettings.Current = new GameSettings { StoreLink = "https://example.com/corvane" };
        // The menu is entered again after the settings change, so that its link buttons are built
        // with the new settings. Only the store's link is given, so only its button may be found.
        Enter("Menu");

        Assert.Equal("Store", Assert.Single(World.FindAll<URLOpener>()).SceneObject.Name);
    }

    [Fact]
    public void A_new_warning_replaces_the_buttons_and_actions_of_the_last()
    {
        List<string> done = [];
        WarningManager.SetMessage("First");
        WarningManager.SetButtonCustom(() => done.Add("old"), "Continue");
        WarningManager.SetButtonLethal();

        // A message with a code is returned with the code written before it. Setting it must also
        // clear the buttons of the first message, along with what they would do.
        Assert.Equal("Error 404: Not found", WarningManager.SetMessage(404, "Not found"));
        WarningManager.SetButtonCustom(() => done.Add("new"), "Continue");
        WarningManager.SetButtonDiscord();
        // Of the two buttons asked for just above, only the custom one is active here, and the
        // click therefore goes to it.
        Player.Click(Assert.Single(WarningManager.Instance.buttons, button => button.SceneObject.IsActive));

        // Had the first action been kept, the list would hold "old" as well.
        Assert.Equal(["new"], done);
        Assert.False(WarningManager.IsOpen);
    }

    /// <summary>A pad's Start opens the options over any of them.</summary>
    [Theory]
    [InlineData("Screen/Links/Quests")]
    [InlineData("Screen/Links/Skins")]
    [InlineData("Screen/Buttons/Saves")]
    [InlineData("Difficulty")]
    public void An_overlay_of_the_menu_follows_a_change_of_language_made_over_it(string opener)
    {
        // The difficulty panel is opened by a call, since this row's value is a name and not the
        // path of a button.
        if (opener == "Difficulty")
        {
            DifficultyPanel.Instance.Open();
        }
        else
        {
            Player.Click(opener);
        }

        Frames(3);
        Player.Press(PadButton.Start);
        Frames(2);
        Assert.Equal(MenuState.main, PauseMenu.Instance.state);
        Texts.Language = "DE";
        Frames(3);

        // Each arm pairs the text on the screen with the text looked up now, after the change of
        // language. An overlay that kept its earlier words would differ from it.
        var (shown, wanted) = opener switch
        {
            "Screen/Links/Quests" => World.FindAll<QuestDisplayCell>().ConvertAll(row => (row.questPromptText.Text, row.questData!.ToString())).First(),
            "Screen/Links/Skins" => World.Find<SkinPool>() is { selectedSkin.SkinData: { } skin } skins ? (skins.skinName.Text, Texts.Get(SkinPool.NameKey(skin))) : default,
            "Screen/Buttons/Saves" => (SaveScreen.Instance.saveSlots[2].dateTxt.Text, Texts.Get("svs_Empty")),
            _ => (RichText.Strip(DifficultyPanel.Instance.title.Text), $"{Texts.Get("Difficulty")}: {Texts.Get(DifficultyManager.GetCurrentDifficultString())}"),
        };
        Assert.Equal(wanted, shown);
        // Had the language not changed, shown and wanted would agree in English and prove nothing.
        Assert.NotEqual(Texts.English, Texts.Language);
    }

    /// <summary>A label too wide for its button or tab shrinks, and then stands smaller than its neighbours.</summary>
    [Theory]
    [InlineData("Menu")]
    [InlineData("Shop Rework")]
    public void Every_button_and_tab_of_the_menu_the_shop_and_the_options_holds_its_label_at_full_size_in_every_language(string scene)
    {
        // The menu is already the current scene; only the shop needs a run and a change of scene.
        if (scene != Scenes.Current)
        {
            NewRun("knight");
            Enter(scene);
        }

        Player.Press(PadButton.Start);
        Frames(3);
        List<string> shrunk = [];
        foreach (var language in Texts.Languages)
        {
            Texts.Language = language;
            Frames();
            // Only labels with a text key that sit directly in a button or a toggle are measured.
            // Those without a key do not take their words from the language, and deeper ones are
            // not the control's own label.
            var labels = World.FindAll<Label>().FindAll(label => label.IsRunning && label.Key is not null && label.SceneObject.Parent is { } parent && (parent.Get<Button>().Exists() || parent.Get<Toggle>().Exists()));
            // Without this, a filter that matches nothing would let the test pass.
            Assert.NotEmpty(labels);
            // Axis 0 is the width. Offenders are collected over all languages before the
            // assertion, so one failure lists every label that needs work.
            shrunk.AddRange(labels.Where(label => label.ContentSize(0) > label.Rect.Size.X).Select(label => $"{language}: {label.SceneObject.Path} '{label.Text}'"));
        }

        Assert.True(shrunk.Count == 0, string.Join('\n', shrunk));
    }

    /// <summary>A house rule's row has room for one line under its name; a difficulty's card has two lines to match its neighbours.</summary>
    [Fact]
    public void Every_house_rule_and_difficulty_is_explained_within_its_room_in_every_language()
    {
        DifficultyPanel.Instance.Open();
        Frames(3);
        List<string> crowded = [];
        foreach (var language in Texts.Languages)
        {
            Texts.Language = language;
            Frames();
            var rules = World.FindAll<Label>().FindAll(label => label.SceneObject.Name == "About" && label.IsRunning && label.SceneObject.Parent?.Get<DifficultyToggler>().Exists() == true);
            var levels = World.FindAll<Label>().FindAll(label => label.SceneObject.Name == "About" && label.IsRunning && label.SceneObject.Parent?.Get<DifficultyBtnFX>().Exists() == true);
            // The fixed counts make sure that the filters by name and parent still find every row
            // and card. Adding or removing a house rule or a difficulty means changing them.
            Assert.Equal((7, 3), (rules.Count, levels.Count));
            // A rule is measured by its width, a level by its height, since its text may wrap. The
            // limit of 2.6 times the letter size lets two lines through and not three: at size 20
            // that is 52, or 26 for each line.
            crowded.AddRange(rules.Where(line => line.ContentSize(0) > line.Rect.Size.X).Concat(levels.Where(lines => lines.ContentSize(1) > 2.6f * lines.Size)).Select(label => $"{language}: {label.Text}"));
        }

        Assert.True(crowded.Count == 0, string.Join('\n', crowded));
    }

    [Fact]
    public void Every_mode_cards_line_fits_on_one_line_in_every_language()
    {
        List<string> wrapped = [];
        foreach (var language in Texts.Languages)
        {
            Texts.Language = language;
            Frames();
            var lines = World.FindAll<Label>().FindAll(label => label.SceneObject.Name == "About" && label.IsRunning && label.SceneObject.Parent?.Get<GameModeButton>().Exists() == true);
            Assert.NotEmpty(lines);
            // Axis 1 is the height. The text may take up at most half of its label's height, so
            // with a label 40 high anything above 20 counts as wrapped.
            wrapped.AddRange(lines.Where(line => line.ContentSize(1) > line.Rect.Size.Y / 2).Select(line => $"{language}: {line.Text}"));
        }

        Assert.Empty(wrapped);
    }

    /// <summary>
    /// The first two entries are worded differently in German, while the third is a name and must
    /// come through unchanged.
    /// </summary>
    [Theory]
    [InlineData("Player", "Du")]
    [InlineData("Team", "Das Corvane-Team")]
    [InlineData("Letters", "WenQuanYi Micro Hei")]
    public void A_credit_that_is_not_a_proper_name_is_written_in_the_players_language(string entry, string shown)
    {
        Texts.Language = "DE";
        Player.Click("Buttons/Credits");
        Frames(3);
        // Pointing at an entry fills the tooltip, so the name is checked in two places: on the
        // entry and in the tooltip.
        Player.PointAt(Player.Find($"Entries/{entry}"));
        Frames();

        var screen = World.Find<CreditsScreen>()!;
        Assert.Equal((shown, shown), (Player.Find($"Entries/{entry}").GetInChildren<Label>()!.Text, screen.NameTooltip.Text));
        Assert.NotEqual("", screen.DescriptionTooltip.Text);
    }

    [Fact]
    public void One_difficulty_pulses_at_a_time_and_the_credits_know_their_entries()
    {
        DifficultyPanel.Instance.Open();
        Frames(2);
        var buttons = DifficultyPanel.Instance.Btns;
        // AllBtn is shared by the whole class, so an equal count shows that it holds this panel's
        // buttons and none left over.
        Assert.Equal(buttons.Count, DifficultyBtnFX.AllBtn.Count);
        // The difficulty's number is used as an index, so the buttons in Btns have to stand in the
        // order of the enum.
        Assert.Equal([buttons[(int)DifficultyManager.GetDifficultyEnum()]], DifficultyBtnFX.AllBtn.Where(button => button.isAnimating));

        var other = buttons.First(button => !button.isAnimating);
        Player.Click(other);
        // Choosing another level must stop the pulse of the first, not only start a new one. The
        // panel stays open, because this click chooses and does not start.
        Assert.Equal([other], DifficultyBtnFX.AllBtn.Where(button => button.isAnimating));

        DifficultyPanel.Instance.Close();
        Player.Click("Buttons/Credits");
        Frames(3);
        Assert.Equal(World.FindAll<CreditCell>().Count, CreditsScreen.instance!.AllCells.Count);
        Assert.NotEmpty(CreditsScreen.instance.AllCells);
    }

    [Fact]
    public void Escape_does_not_press_the_close_button_that_a_window_only_knows_of()
    {
        // The component is told of a close button but the test expects Escape to leave it alone:
        // no click is counted and the window stays active.
        var window = Spawn("""
            extends: ui/screen
            components: [!CloseUIOnEscape { closeButton: Close }]
            children:
              Close: { extends: ui/button, with: { text: Close } }
            """);
        var clicks = 0;
        window.GetInChildren<Button>()!.Clicked.Add(() => clicks++);
        Frames(2);

        Player.Press(Key.Escape);
        Frames(2);

        Assert.Equal(0, clicks);
        Assert.True(window.IsActive);
    }

    [Fact]
    public void Only_a_click_on_the_link_beside_a_library_opens_its_page()
    {
        List<string> opened = [];
        // A named local function lets the very same handler be taken off again in the finally
        // block.
        void Heard(Uri page) => opened.Add(page.Host);
        Browser.Requested += Heard;
        try
        {
            Player.Click("Buttons/Credits");
            Frames(3);
            // Clicks on the entries themselves must open nothing. Only the links beside them may
            // ask for a page.
            Player.Click("Entries/Window");
            Player.Click("Entries/Team");
            Assert.Empty(opened);

            foreach (var library in (string[])["Window", "Drawing", "Physics", "Typeface", "Letters"])
            {
                Player.Click($"Links/{library}");
            }

            // Comparing the whole list checks the order and that each click asked for exactly one
            // page; only the host is compared, not the path.
            Assert.Equal(["www.libsdl.org", "skia.org", "github.com", "github.com", "sourceforge.net"], opened);
        }
        finally
        {
            // The event belongs to the Browser type, not to this test, so a handler left on it
            // would go on hearing the requests of later tests.
            Browser.Requested -= Heard;
        }
    }

    [Fact]
    public void The_tutorials_lock_does_not_keep_Escape_from_closing_a_warning()
    {
        BrumelSaveManager.SwapGameMode(GameModeKeys.Tutorial);
        // The lock is set before the credits open. InvokeLast then returns false although there is
        // a screen to close, which proves that the lock holds before the warning comes.
        BackButtonManager.Locked = true;
        Player.Click("Buttons/Credits");
        Assert.False(BackButtonManager.InvokeLast());

        WarningManager.SetMessage("Leave?");
        Player.Press(Key.Escape);

        Assert.False(WarningManager.IsOpen);
    }

    [Fact]
    public void Achievements_are_listed_open_ones_first_then_by_tag_then_newest()
    {
        AchievementData[] records =
        [
            new() { Index = 0, Tags = ["lore"] },
            new() { Index = 1, Tags = ["start"], Completed = true },
            new() { Index = 2, Tags = ["start"] },
            new() { Index = 3 },
            new() { Index = 4 },
        ];

        // Record 1 is complete and goes last. Of the open ones, "start" comes before "lore", so 2
        // precedes 0, and those without a tag follow, the higher index first: 4, then 3.
        Assert.Equal([2, 0, 4, 3, 1], AchievementList.InDisplayOrder(records).Select(record => record.Index));
    }

    [Fact]
    public void An_achievements_row_follows_the_slot_and_shows_no_more_than_the_goal_as_the_count_goes_on()
    {
        var challenge = AchievementManager.GetAchievement(0);
        challenge.ForceComplete();
        // Completing brings the progress to 1 and this adds 5, so the count is 6 while the row
        // must still read 1/1.
        challenge.AddProgress(5);
        Player.Click("Buttons/Achievements");
        // A completed achievement is listed after the open ones, so the one just completed is in
        // the last row.
        var row = World.Find<AchievementList>()!.achievements[^1];
        Assert.Equal(("1/1", true, 6), (row.progress.Text, row.complete.SceneObject.IsActive, challenge.Progress));

        Player.Press(Key.Escape);
        BrumelSaveManager.SwapSaveSlot(2);
        Player.Click("Buttons/Achievements");

        // The same row object is read again after the swap, so opening the panel has to fill it
        // anew from slot 2, where nothing is complete.
        Assert.Equal(("0/1", false), (row.progress.Text, row.complete.SceneObject.IsActive));
    }

    [Fact]
    public void The_achievement_rows_stand_in_display_order_and_a_row_without_a_rank_ignores_one()
    {
        Player.Click("Buttons/Achievements");
        var list = World.Find<AchievementList>()!;
        // The order is read from the scene's children, which is what the player sees; the list's
        // own field is compared with it separately.
        var shown = list.scrollRect.Content.SceneObject.Children.Select(child => child.Get<AchievementCell>()!.data!.Index);
        Assert.Equal(AchievementList.InDisplayOrder(AchievementManager.GetAllAchievements()).Select(record => record.Index), shown);
        Assert.Equal(shown, list.achievements.Select(cell => cell.data!.Index));

        var row = list.achievements[0];
        Assert.False(row.rank.Exists());
        // The row has no rank label, so this call must do nothing and must not throw, and the
        // description set after it has to arrive.
        row.SetRank("Gold");
        row.SetDescription("Plain words");
        Assert.Equal("Plain words", row.achievementDescription.Text);
    }

    [Fact]
    public void Achievement_pop_ups_take_turns_and_a_click_hurries_one_off()
    {
        // Both are asked for at once, yet after a second only one may be found; the other waits
        // its turn.
        AchievementManager.CreateNotification(AchievementManager.GetAchievement(0));
        AchievementManager.CreateNotification(AchievementManager.GetAchievement(1));
        Seconds(1);
        Player.Click(Assert.Single(World.FindAll<AchievementNotification>()));
        // The time is enough for the clicked one to leave and for the second, with index 1, to
        // take its place.
        Seconds(1.2f);
        Assert.Equal(1, Assert.Single(World.FindAll<AchievementNotification>()).Data!.Index);

        // Without a click the second one leaves by itself, and nothing is left waiting.
        Seconds(6);

        Assert.Empty(World.FindAll<AchievementNotification>());
    }

    [Fact]
    public void A_challenges_toast_and_a_quests_pop_up_leave_the_menus_buttons_and_each_other_clear()
    {
        AchievementManager.CreateNotification(AchievementManager.GetAchievement(1));
        World.Find<QuestPopUpManager>()!.Test();
        Seconds(0.4f);

        var toast = Assert.Single(World.FindAll<AchievementNotification>());
        var box = toast.Rect.WorldBounds;
        // A toast still folded would have almost no area and so cover nothing, which would make
        // the checks below pass for no reason.
        Assert.True(box.Height > 1, $"The toast is folded: {box}.");
        Seconds(0.6f);
        var popUp = World.Find<QuestPopUpManager>()!.questPopUp;
        // The toast and the quest's pop-up are left out because they are buttons themselves. An
        // overlap has to exceed 0.01 both ways, so boxes that only touch do not count.
        var covered = World.FindAll<Button>()
            .Where(button => button.SceneObject.IsActive && button.SceneObject != toast.SceneObject && button.SceneObject != popUp.SceneObject)
            .Where(button => box.Intersection(button.Rect.WorldBounds).Size is { X: > 0.01f, Y: > 0.01f })
            .Select(button => button.SceneObject.Path);
        Assert.Empty(covered);
        // The cards turn under the whole width of their row, so none may come under the toast at another turn.
        Assert.False(box.Overlaps(Player.Find("Screen/Modes/Row").Rect.WorldBounds), $"The toast, at {box}, lies over the row of cards.");
        // The pop-up's box is taken only now, a full second after both were raised, while the
        // toast's was taken at 0.4 seconds.
        Assert.False(box.Overlaps(popUp.Rect.WorldBounds), $"The toast, at {box}, lies over the quest's pop-up at {popUp.Rect.WorldBounds}.");
        Assert.True(Player.Find("Screen").Rect.WorldBounds.Grown(0.01f).Contains(box.Max), $"The toast, at {box}, is not all in.");
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("PL")]
    public void At_the_largest_text_the_motto_fits_its_line_short_of_a_challenges_toast(string language)
    {
        SliderFontSize.currentValue = 1;
        Texts.Language = language;
        AchievementManager.CreateNotification(AchievementManager.GetAchievement(1));
        Seconds(1);

        // The toast is measured after a second, and the motto must end before it even with the
        // font slider at 1.
        var toast = Assert.Single(World.FindAll<AchievementNotification>()).Rect.WorldBounds;
        var motto = Player.Find("Screen/Motto").Require<Label>();
        Assert.False(motto.Overflows, "The motto does not fit its line.");
        Assert.False(motto.Rect.WorldBounds.Overlaps(toast), $"The motto, at {motto.Rect.WorldBounds}, runs under the toast at {toast}.");
    }

    [Fact]
    public void A_parent_badge_stays_lit_until_its_last_child_goes_out()
    {
        // The links are given on both sides: the parent lists its children and each child names
        // its parent. The badges are found in the order Parent, Tokens, Zone, which the indices
        // below rely on.
        var badges = Spawn("""
            extends: ui/screen
            children:
              Parent: { extends: ui/badge, components: [!AlertIconEntity { childAlerts: [../Tokens, ../Zone] }] }
              Tokens: { extends: ui/badge, with: { type: TOKENCHANGED }, components: [!AlertIconEntity { parentAlerts: ../Parent }] }
              Zone: { extends: ui/badge, with: { type: ZONEUNLOCK_3 }, components: [!AlertIconEntity { parentAlerts: ../Parent }] }
            """).GetAllInChildren<AlertIconEntity>();
        // The zone badge reads a saved notice, so the notice has to be there before the first
        // frame. The token badge listens for an event and is lit by raising it afterwards.
        ZonesManager.Instance.ZoneNotification[ZoneId.Deep] = true;
        Frames();
        NotificationAlertManager.Instance.RaiseTokenChanged();

        // The click puts out the zone badge and clears its saved notice. The parent stays lit
        // because the token badge still is.
        badges[2].OnPlayerClick();
        Assert.Equal([true, true, false], badges.Select(badge => badge.AlertIcon!.IsActive));
        Assert.False(ZonesManager.Instance.ZoneNotification[ZoneId.Deep]);

        badges[1].OnPlayerClick();
        Assert.False(badges[0].isAlertActive);
    }

    [Fact]
    public void Each_happening_lights_only_the_badges_of_its_own_type()
    {
        // The first six types stand in the same order as the raises below. The last two have no
        // raise, so they must stay dark to the end.
        var types = new[] { "TOKENCHANGED", "DREEK_SKILL", "SYNERGY_UNLOCKED", "LEVEL2_UNLOCKED", "LEVEL3_UNLOCKED", "SECOND_BAG_ITEM_RECEIVED", "ZONEUNLOCK_2", "NONE" };
        var badges = Spawn("extends: ui/screen\nchildren:\n" + string.Concat(types.Select(type =>
            $"  {type}: {{ extends: ui/badge, with: {{ type: {type} }} }}\n"))).GetAllInChildren<AlertIconEntity>();
        Frames();
        var alerts = NotificationAlertManager.Instance;
        var raises = new Action[] { alerts.RaiseTokenChanged, alerts.RaiseDreekSkillEvent, alerts.RaiseSynergyUnlockEvent, alerts.RaiseLevel2Unlocked, alerts.RaiseLevel3Unlocked, alerts.RaiseSecondBagItem };

        for (var i = 0; i < raises.Length; i++)
        {
            raises[i]();
            // Lit badges add up: after raise i, those from 0 to i are lit and the rest dark. After
            // the second raise, for instance, only the first two are.
            Assert.Equal(types.Select((_, j) => j <= i), badges.Select(badge => badge.isAlertActive));
        }

        // Nothing listens to the zone happenings: the zone badges read the saved notices.
        alerts.RaiseZone2Unlocked();
        alerts.RaiseZone3Unlocked();
        alerts.RaiseZone4Unlocked();
        alerts.RaiseZone5Unlocked();
        Assert.Equal(raises.Length, badges.Count(badge => badge.isAlertActive));

        // Raising an event after the badges are destroyed must not reach them. There is no
        // assertion, since an exception would fail the test.
        badges.ForEach(badge => badge.SceneObject.Destroy());
        Frames();
        alerts.RaiseTokenChanged();
    }

    [Theory]
    [InlineData("!HideIfRunDontExists { gameMode: QVQV, objectToHide: . }", false)]
    [InlineData("!DisableIfMobile", true)]
    [InlineData("!HideIfNoTutorial", false)]
    [InlineData("!HideIfPreference { keyTargetRework: Merciless, stateTarget: true }", true)]
    [InlineData("!ShowIfZoneIsBeaten { zone: Halloween }", false)]
    [InlineData("!SetStateBasedOnTutorial { stateTarget: false }", true)]
    [InlineData("!SetStateBasedOnAchievement { achievement: WinNode01, stateTarget: true }", false)]
    public void Conditions_decide_what_a_new_player_sees(string condition, bool isShown)
    {
        // Each row puts one condition on an otherwise bare object and starts from a new player's
        // state, so nothing but that condition can switch the object off.
        var subject = Spawn($"components:\n  - {condition}");
        Frames(2);

        Assert.Equal(isShown, subject.IsActive);
    }

    [Theory]
    [InlineData("!HideIfPreference { keyTargetRework: Merciless, stateTarget: true, keyTarget: Hardcore }", "DEPRECATED PLAYER PREF: Hardcore")]
    [InlineData("!HideIfAchievement { achievement: WinNode01, stateTarget: true, achievementTarget: WIN_NODE_01 }", "DEPRECATED ACHIEVEMENT USE Badge")]
    public void An_old_key_on_a_condition_is_reported_and_decides_nothing(string condition, string report)
    {
        // The object is given a name because the report on an old achievement key quotes it.
        var subject = Spawn($"name: Badge\ncomponents:\n  - {condition}");
        Frames(2);

        // The object staying active shows that the old key was not acted upon, and the report must
        // appear exactly once.
        Assert.True(subject.IsActive);
        Assert.Single(Host.Logged, entry => entry.Message == report);
    }

    /// <summary>
    /// Four and five bosses mark the edge: only the fifth brings the crowned motto. The hint about
    /// zones is there with none beaten and gone by the fourth.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(4, false, false)]
    [InlineData(5, true, false)]
    public void The_motto_and_the_hint_of_the_zones_follow_how_far_the_campaign_has_come(int bossesBeaten, bool isCrowned, bool hasZoneHint)
    {
        foreach (var boss in new[] { AchievementCodes.Boss1, AchievementCodes.Boss2, AchievementCodes.Boss3, AchievementCodes.Boss4, AchievementCodes.Boss5 }.Take(bossesBeaten))
        {
            AchievementManager.GetAchievement(boss).ForceComplete();
        }

        // The achievements are saved before the relaunch, so the menu has to work out the motto
        // from what was stored.
        BrumelSaveManager.Instance.SaveAll();
        Relaunch();
        var title = Player.Find("Screen/Title").Parent!;
        Assert.Equal((!isCrowned, isCrowned), (title.Child("Motto")!.IsActive, title.Child("MottoCrowned")!.IsActive));

        Enter("Zones Web");
        Assert.Equal(hasZoneHint, Player.Find("Screen/Cards").Parent!.Child("Hint")!.IsActive);

        // Back from a duel the menu is still in the duel's mode, in which every zone passes for beaten.
        BrumelSaveManager.SwapGameMode(GameModeKeys.Duel);
        Enter("Menu");
        // The title is looked up again because entering the menu builds its objects anew.
        title = Player.Find("Screen/Title").Parent!;
        Assert.Equal((!isCrowned, isCrowned), (title.Child("Motto")!.IsActive, title.Child("MottoCrowned")!.IsActive));
    }

    /// <summary>
    /// Waits up to three seconds for the scene to become current, then half a second more, so that
    /// the next input does not fall into the end of the transition.
    /// </summary>
    private void Arrive(string scene)
    {
        Until(() => Scenes.Current == scene, timeLimit: 3);
        Seconds(0.5f);
    }
}
