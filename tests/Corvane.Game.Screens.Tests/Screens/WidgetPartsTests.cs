/*
 * Spawns small scenes from inline markup, each with a few screen components, and checks what they
 * do to their own object or to its neighbours. The tests let frames or seconds pass so that the
 * components can start and react, then act by pointer, by direct call or by changing shared state
 * such as the language or the current act. Several theories pair a case that triggers the effect
 * with one that must leave things alone.
 */
namespace Corvane.Game.Tests;

/// <summary>The general screen parts that close, fade or fit what they sit on.</summary>
public sealed class WidgetPartsTests : HeadlessTest
{
    /// <summary>
    /// Makes a new driver at each use, so nothing held in one driver instance carries over to the
    /// next call.
    /// </summary>
    private Driver Player => new(Host);

    /// <summary>
    /// The template indents the first line and the replacement indents each later one by two
    /// spaces, which puts the whole block under the children key whichever line endings the source
    /// file has.
    /// </summary>
    private SceneObject Screen(string children) =>
        Spawn($"extends: ui/screen\nchildren:\n  {children.ReplaceLineEndings("\n  ")}");

    [Fact]
    public void The_items_balloon_and_the_duel_turn_and_rank_follow_a_change_of_language()
    {
        var screen = Screen("""
            Balloon: { extends: ui/body, components: [!SpeechBaloonTextSetup { textBox: ., textToDisplay: [here] }] }
            Turn: { extends: ui/heading, components: [!DuelLevelIndicator { textBox: . }] }
            Rank: { extends: ui/heading, components: [!DuelRankUIController { rankName: . }] }
            """);
        Frames();
        // The language changes only after the first frames, so the labels already hold a text and
        // have to be refreshed by the change itself.
        Texts.Language = "PL";
        Frames();

        Assert.Equal(ColorManager.ReplaceColorTags(Texts.Get("ItemsSpeech0")), screen.Child("Balloon")!.Require<Label>().Text);
        Assert.StartsWith($"{Texts.Get(DuelLevelIndicator.Key)} ", screen.Child("Turn")!.Require<Label>().Text);
        Assert.Equal(DuelRankUIController.RankLine(DuelRankManager.CurrentRank, DuelRankManager.CurrentBracket), screen.Child("Rank")!.Require<Label>().Text);
        // The comparisons above take both sides from the same lookups and would hold even if
        // nothing were translated. This check and the next rule that out by refusing the English
        // words.
        Assert.DoesNotContain("Bronze", screen.Child("Rank")!.Require<Label>().Text);
        Assert.NotEqual("Turn", Texts.Get(DuelLevelIndicator.Key));
    }

    [Theory]
    [InlineData("ClickToDismiss", true, false)]
    [InlineData("ClickToDestroy", false, false)]
    public void A_click_closes_only_the_object_that_was_clicked(string part, bool isLeft, bool isShown)
    {
        // With two dollar signs, single braces are plain markup and only the doubled ones insert
        // the name of the component.
        var screen = Screen($$"""
            A: { rect: { at: [-100, 0], size: 50 }, components: [!Image {}, !{{part}} {}] }
            B: { rect: { at: [100, 0], size: 50 }, components: [!Image {}, !{{part}} {}] }
            """);
        var (clicked, other) = (screen.Child("A")!, screen.Child("B")!);
        Frames();

        Player.Click(clicked);
        Frames();

        // A dismissed object still exists but is inactive, giving (true, false); a destroyed one
        // gives (false, false). Exists is tested first so that the active flag of a destroyed
        // object is not read.
        Assert.Equal((isLeft, isShown), (clicked.Exists(), clicked.Exists() && clicked.IsActiveSelf));
        Assert.True(other.Exists() && other.IsActiveSelf);
    }

    [Fact]
    public void A_timed_hide_waits_its_delay_after_each_enabling()
    {
        var host = Spawn("""
            components: [!DisableInTime { delayToDisable: 1, target: Hint }]
            children: { Hint: {} }
            """);
        var hint = host.Child("Hint")!;
        // The delay is 1 second, so 0.9 falls just short of it and the further 0.2 passes it at
        // 1.1.
        Seconds(0.9f);
        Assert.True(hint.IsActiveSelf);
        Seconds(0.2f);
        Assert.False(hint.IsActiveSelf);

        // The hint is shown again by hand, and switching the host off and on restarts the count. A
        // timer still running from the spawn would be past its second already, and the hint would
        // not last the next 0.9.
        hint.SetActive(true);
        host.SetActive(false);
        host.SetActive(true);
        Seconds(0.9f);
        Assert.True(hint.IsActiveSelf);
        Seconds(0.2f);
        Assert.False(hint.IsActiveSelf);
    }

    [Fact]
    public void A_group_switch_hides_and_shows_a_group_that_stays_active_and_an_alpha_slider_keeps_the_colour()
    {
        var screen = Screen("""
            Panel: { rect: { size: 50 }, components: [!UiGroup {}, !Image { colour: "#336699" }, !CanvasGroupEnabler { group: UiGroup }, !ChangeImageAlpha { image: Image }] }
            """);
        var panel = screen.Child("Panel")!;
        var (group, image) = (panel.Require<UiGroup>(), panel.Require<Image>());

        panel.Require<CanvasGroupEnabler>().DisableGroup();
        // The group turns invisible and stops taking input while its object stays active, which
        // the last value checks.
        Assert.Equal((0f, false, false, true), (group.Alpha, group.Interactable, group.BlocksPointer, panel.IsActive));
        panel.Require<CanvasGroupEnabler>().EnableGroup();
        Assert.Equal((1f, true, true), (group.Alpha, group.Interactable, group.BlocksPointer));

        panel.Require<ChangeImageAlpha>().ChangeImageAlphaValue(0.25f);
        // Only alpha may differ from the starting colour; red, green and blue have to come through
        // unchanged.
        Assert.Equal(Colour.FromHex("#336699") with { A = 0.25f }, image.Colour);
    }

    [Fact]
    public void A_reversed_image_turns_the_mask_above_it_inside_out_and_a_safe_area_fills_the_window()
    {
        // Loose has no mask above it and covers the case where the search finds none: it only has
        // to get through the frames. Safe starts as a small box at the top, so the anchors checked
        // below cannot be its starting ones.
        var screen = Screen("""
            Mask: { rect: { size: 50 }, components: [!UiMask {}], children: { Hole: { components: [!Image {}, !ReverseImageMask {}] } } }
            Loose: { components: [!Image {}, !ReverseImageMask {}] }
            Safe: { rect: { anchor: top, size: 10 }, components: [!SafeAreaHandler {}] }
            """);
        Frames();

        Assert.True(screen.Child("Mask")!.Require<UiMask>().Inverted);
        var safe = screen.Child("Safe")!.Rect;
        Assert.Equal((Vector2.Zero, Vector2.One), (safe.AnchorMin, safe.AnchorMax));
    }

    /// <summary>
    /// The half height is 5.62 from 16:9 upwards, which makes the half width 5.62 * 16 / 9 = 9.99.
    /// Narrower views keep that width by growing taller: 9.99 / (4 / 3) = 7.493 and 9.99 / (9 / 16)
    /// = 17.76. Growth stops there, since an aspect of 0.5 would otherwise need 19.98.
    /// </summary>
    [Theory]
    [InlineData(16f / 9, 5.62f)]
    [InlineData(21f / 9, 5.62f)]
    [InlineData(4f / 3, 7.493f)]
    [InlineData(9f / 16, 17.76f)]
    [InlineData(0.5f, 17.76f)]
    public void The_camera_keeps_the_arena_wide_enough_on_a_narrow_view(float aspect, float halfHeight)
    {
        Assert.Equal(halfHeight, CameraController.HalfHeightFor(aspect), 0.01f);

        Spawn("components: [!CameraController {}]");
        // A plainly wrong height is set first, so that a match afterwards shows the controller has
        // written it.
        Camera.Main.HalfHeight = 1;
        Frames(2);
        Assert.Equal(CameraController.HalfHeightFor(Corvane.Engine.Screen.Aspect), Camera.Main.HalfHeight);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_second_act_mark_stays_hidden_through_the_first_act(int act, bool isShown)
    {
        // The act is static state, so it is set before the spawn and is in place when the mark
        // first runs.
        MapGlobalInfo.actualAct = act;
        var mark = Spawn("components: [!HideBeforeNodeX {}]");
        Frames(2);

        Assert.Equal(isShown, mark.IsActiveSelf);
    }

    [Fact]
    public void A_click_rests_the_whole_group_for_its_cooldown_and_hiding_the_group_wakes_it()
    {
        var screen = Screen("""
            A: { rect: { at: [-100, 0], size: 50 }, components: [!Image {}, !Button {}] }
            B: { rect: { at: [100, 0], size: 50 }, components: [!Image {}, !Button {}] }
            Group: { components: [!ButtonCooldownManager { buttons: [../A, ../B], cooldownDuration: 1 }] }
            """);
        var (a, b) = (screen.Child("A")!.Require<Button>(), screen.Child("B")!.Require<Button>());
        var pressed = 0;
        a.Clicked.Add(() => pressed++);
        Frames();

        Player.Click(a);
        Frames();
        // Only A was clicked, yet B rests too, because the manager lists both buttons.
        Assert.Equal((1, false, false), (pressed, a.Interactable, b.Interactable));
        Seconds(1.1f);
        Assert.True(a.Interactable && b.Interactable);

        Player.Click(a);
        // No time passes between the click and this line, so the buttons can only be awake again
        // because the group was hidden, not because the cooldown ran out.
        screen.Child("Group")!.SetActive(false);
        Assert.Equal((2, true, true), (pressed, a.Interactable, b.Interactable));
    }

    [Fact]
    public void A_flat_menu_button_lights_under_the_pointer_and_stays_faint_once_disabled()
    {
        var screen = Screen("""
            Play: { rect: { size: 50 }, components: [!Image {}, !SelectMenuButton { buttonBg: Image, activeColor: "#ff0000", textName: Text }], children: { Text: { components: [!Label {}] } } }
            Away: { rect: { at: [200, 0], size: 20 }, components: [!Image {}] }
            """);
        var (play, away) = (screen.Child("Play")!, screen.Child("Away")!);
        var (background, text) = (play.Require<Image>(), play.Child("Text")!.Require<Label>());
        // The faint state is the active colour at a tenth of its opacity, not a colour of its own;
        // the text goes back to white instead.
        var (lit, faint) = (Colour.FromHex("#ff0000"), Colour.FromHex("#ff0000").WithAlpha(0.1f));
        Frames();
        Assert.Equal((faint, Colour.White), (background.Colour, text.Colour));

        Player.PointAt(play);
        Frames();
        Assert.Equal((lit, lit), (background.Colour, text.Colour));
        Player.PointAt(away);
        Frames();
        Assert.Equal((faint, Colour.White), (background.Colour, text.Colour));

        // The button is disabled while the pointer is elsewhere, so the check below shows that a
        // later hover no longer lights it.
        play.Require<SelectMenuButton>().Disable();
        Player.PointAt(play);
        Frames();
        Assert.Equal((faint, Colour.White), (background.Colour, text.Colour));
    }

    [Theory]
    [InlineData(true, "here")]
    [InlineData(false, "elsewhere")]
    public void A_scene_filter_runs_the_actions_of_the_scene_it_stands_in(bool isHere, string ran)
    {
        var filter = Spawn<SceneUIActionFilter>("components: [!SceneUIActionFilter {}]");
        filter.sceneName = isHere ? Scenes.Current : "Somewhere Else";
        List<string> heard = [];
        filter.trueActions.Add(() => heard.Add("here"));
        filter.falseActions.Add(() => heard.Add("elsewhere"));

        filter.Activate();

        // Comparing the whole list also proves that the other set of actions did not run.
        Assert.Equal([ran], heard);
    }
}
