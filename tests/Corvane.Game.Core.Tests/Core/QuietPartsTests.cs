/*
 * Checks old and diagnostic components by what they leave behind: which objects survive, what
 * labels read and which lines reach the log. Most tests write a small scene as YAML text, pass it
 * to Spawn and run some frames so that the components start, then compare the outcome. Said gives
 * the logged messages of one level in order, so whole lists can be compared. Tests that change
 * scene first add their own scene index and target to Content.
 */
using System.Globalization;
using Corvane.Game.Legacy;

namespace Corvane.Game.Tests.Core;

/// <summary>
/// The parts kept for old scenes, markers and developers' diagnostics: the first do nothing and break nothing, the
/// diagnostics only write to the log or show what a developer asked to see.
/// </summary>
public sealed class QuietPartsTests : HeadlessTest
{
    /// <summary>
    /// Matches the level exactly, so warnings and errors are not in the default list. The result is
    /// a copy, and messages logged later need a new call.
    /// </summary>
    private List<string> Said(LogLevel level = LogLevel.Info) => [.. Host.Logged.Where(entry => entry.Level == level).Select(entry => entry.Message)];

    [Theory]
    [InlineData("!MouseRotator3D {}")]
    [InlineData("!TimeReseter {}")]
    [InlineData("!TweenCapacityConfig { hideStuff: true }")]
    [InlineData("!ItemShopDisplay2 {}")]
    [InlineData("!EndGameData { EnemiesSlain: Figure, Score: Figure }")]
    public void An_inert_part_changes_nothing_about_its_object_and_says_nothing(string component)
    {
        // With two dollar signs only doubled braces are filled in, so the single braces of the
        // YAML stay as they are.
        var holder = Spawn($$"""
            { at: [2, 3], angle: 30, components: [{{component}}], children: { Figure: { components: [!Label { text: "12" }] } } }
            """);
        Frames(3);
        // Get gives null for the other rows, so this call reaches just the row that has the
        // component. The Figure label must still read 12 after it.
        holder.Get<EndGameData>()?.UpdateUI();
        Frames();

        Assert.Equal((new Vector2(2, 3), 30f, true), (holder.Transform.Position, holder.Transform.Angle, holder.IsActive));
        Assert.Equal("12", holder.Child("Figure")!.Require<Label>().Text);
        Assert.Single(holder.Components);
        Assert.Empty(Host.Logged);
    }

    [Fact]
    public void The_editor_checkers_list_of_files_goes_with_it_on_its_first_frame_and_leaves_the_object()
    {
        var holder = Spawn("components: [!TarvolenLocalizationKeyDuplicateChecker { filesToCheck: [texts.en, texts.de] }, !Label { text: Kept }]");
        Assert.Equal(["texts.en", "texts.de"], holder.Require<TarvolenLocalizationKeyDuplicateChecker>().filesToCheck);

        Frames(2);

        Assert.True(holder.Exists());
        Assert.Null(holder.Get<TarvolenLocalizationKeyDuplicateChecker>());
        Assert.Equal("Kept", holder.Require<Label>().Text);
        Assert.Empty(Host.Logged);
    }

    [Fact]
    public void A_persistent_object_outlives_a_scene_change_that_takes_its_neighbours()
    {
        // The index maps the name Next to the file added below it, which lets Scenes.Load work
        // without a scene from the game's own content.
        Content.Add("scenes/index.yaml", "!SceneIndex { scenes: { Next: next } }");
        Content.Add("next.yaml", "children: { Arrived: {} }");
        var (kept, left) = (Spawn("{ name: Kept, components: [!Persistent {}], children: { Child: {} } }"), Spawn("{ name: Left }"));

        Scenes.Load("Next");
        Frames(2);

        Assert.Equal((true, true, false), (kept.Exists(), kept.Child("Child").Exists(), left.Exists()));
        Assert.Contains(World.Roots, root => root.Name == "Arrived");
    }

    [Fact]
    public void The_phones_bar_hider_stays_the_one_copy_across_scenes_and_leaves_the_window_as_it_is()
    {
        Content.Add("scenes/index.yaml", "!SceneIndex { scenes: { Next: next } }");
        Content.Add("next.yaml", "children: { Arrived: {} }");
        // Taken before the component is spawned, so that any change it makes to the window shows
        // in the last comparison.
        var window = (Screen.Resolution, Screen.VSyncCount, Screen.TargetFrameRate);
        var first = Spawn("{ name: First, components: [!AndroidImmersiveMode {}] }");
        Frames();

        Scenes.Load("Next");
        Frames(2);
        var second = Spawn("{ name: Second, components: [!AndroidImmersiveMode {}] }");
        Frames(2);

        // The first copy must have outlived the scene change to be there when the second arrives,
        // which then loses its whole object.
        Assert.Equal((true, false), (first.Exists(), second.Exists()));
        Assert.Same(first, AndroidImmersiveMode.instance!.SceneObject);
        Assert.Equal(window, (Screen.Resolution, Screen.VSyncCount, Screen.TargetFrameRate));
    }

    /// <summary>
    /// Each row holds a function, not the instance itself, because the rows are built before the
    /// test has spawned anything. It is called after the frames have run.
    /// </summary>
    public static TheoryData<string, Func<object?>> Markers => new()
    {
        { "!KingSkillsManager {}", () => KingSkillsManager.Instance },
        { "!GameManager {}", () => GameManager.Instance },
        { "!HotkeyManager {}", () => HotkeyManager.Instance },
    };

    [Theory]
    [MemberData(nameof(Markers))]
    public void A_second_marker_of_the_same_kind_removes_its_own_object_and_the_first_stays_the_one(string component, Func<object?> instance)
    {
        var first = Spawn($"{{ name: First, components: [{component}] }}");
        var second = Spawn($"{{ name: Second, components: [{component}] }}");
        Frames();

        Assert.Equal((true, false), (first.Exists(), second.Exists()));
        Assert.Same(first, ((Component)instance()!).SceneObject);
    }

    [Fact]
    public void The_scavengers_marker_climbs_to_the_top_of_the_scene_and_a_second_one_takes_its_object_away()
    {
        // Both markers start under Sack. The first in order claims the place and leaves its
        // parent, while Spare goes as a whole, its Label included.
        var sack = Spawn("{ name: Sack, children: { Marker: { components: [!ScavangeController {}] }, Spare: { components: [!ScavangeController {}, !Label {}] } } }");
        Frames();

        var marker = ScavangeController.Instance.SceneObject;
        Assert.Equal(("Marker", null, false), (marker.Name, marker.Parent, sack.Child("Spare").Exists()));
        Assert.Contains(World.Roots, root => root == marker);
    }

    [Fact]
    public void The_wake_up_sign_writes_its_number_once_when_it_starts()
    {
        Spawn("components: [!TesteBUG {}]");
        Spawn("components: [!TesteBUG { test: 0.5 }]");
        Frames(3);

        // The first line is the default number, the second the one written in the scene. Three
        // frames with one line from each object show that it is not repeated.
        Assert.Equal(["2", "0.5"], Said());
    }

    [Fact]
    public void The_first_designs_gold_is_a_bare_number_that_nothing_else_moves()
    {
        Spawn("components: [!GameManager {}]");
        Frames();

        Assert.Equal((0, 0), (GameManager.Gold.Value, GameManager.Gold.RawValue));
        GameManager.Gold.Add(5);
        // Taking 9 from 5 stops at 0 and does not go to -4.
        GameManager.Gold.Remove(9);
        Assert.Equal(0, GameManager.Gold.Value);
    }

    [Fact]
    public void A_synergy_of_the_first_design_loads_as_written_and_white_unless_coloured()
    {
        // The quotes matter for the colour: in YAML an unquoted # after a space begins a comment,
        // and the value would be lost.
        var written = Template<Legacy.Synergy>("!Synergy { Name: Frenzy, Bonus: '+1 attack', Color: '#FF0000', FlavorText: Angry. }");
        var bare = Template<Legacy.Synergy>("!Synergy {}");

        Assert.Equal(("Frenzy", "+1 attack", new Colour(1, 0, 0), "Angry."), (written.Name, written.Bonus, written.Color, written.FlavorText));
        Assert.Equal(("", Colour.White, null), (bare.Name, bare.Color, bare.Sprite));
    }

    [Fact]
    public void The_old_winter_marker_names_the_root_it_still_sits_in_and_does_nothing_else()
    {
        var winter = Spawn("{ name: Winter, children: { Deep: { children: { Marker: { components: [!XmasEventSetter {}] } } } } }");
        Frames(3);

        // The marker sits two levels down, in Deep, yet the name written is that of the topmost
        // object.
        Assert.Equal(["DEPRECATED Winter"], Said());
        Assert.True(winter.Child("Deep/Marker").Exists());
    }

    [Fact]
    public void The_shouting_effect_names_its_owner_or_its_absence_and_tells_loading_only_when_asked()
    {
        var owner = Spawn<EntityController>("{ name: Brute, extends: units/unit, with: { hp: 10 } }");
        var (plain, loud) = (Spawn<ShoutEffect>("components: [!ShoutEffect {}]"), Spawn<ShoutEffect>("components: [!ShoutEffect { printLoading: true }]"));
        Frames();
        // Clears what the start-up logged, so that the list below holds nothing but the four
        // calls.
        Host.Logged.Clear();

        plain.LoadAttributes(owner.Require<AttributeController>());
        plain.Activate(null, owner, null);
        plain.Activate(null, null, null);
        loud.LoadAttributes(owner.Require<AttributeController>());

        // Each activation writes two lines, with or without an owner. Loading adds a line for the
        // loud one alone, which is why LOADING appears once, at the end.
        Assert.Equal(["OWNER IS Brute", "AAAAAAAAAAAAAAAAAAAAA", "OWNER IS KILL!", "AAAAAAAAAAAAAAAAAAAAA", "LOADING"], Said());
    }

    [Fact]
    public void The_shouting_effect_in_time_mode_tells_the_seconds_since_it_last_ran()
    {
        var timer = Spawn<ShoutEffect>("components: [!ShoutEffect { timeMode: true }]");
        Seconds(1);
        Host.Logged.Clear();

        timer.Activate(null, null, null);
        Seconds(0.5f);
        timer.Activate(null, null, null);

        var seconds = Said().Select(line => float.Parse(line, CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(2, seconds.Count);
        // The first reading counts from the start, about 1 s, and the second from the activation
        // before it, about 0.5 s and not 1.5 s. The margin of 0.05 allows for whole frames.
        Assert.InRange(seconds[0], 0.95f, 1.05f);
        Assert.InRange(seconds[1], 0.45f, 0.55f);
    }

    [Fact]
    public void The_tentacle_probe_counts_what_its_box_touches_and_is_silent_with_nothing_or_no_box()
    {
        Spawn("{ at: [10, 0], components: [!BoxCollider { size: 1 }, !TentacleSmackV2 {}] }");
        Spawn("{ at: [0, 0], components: [!TentacleSmackV2 {}] }");
        Frames(3);
        // The first probe has a box that touches nothing and must not count its own collider. The
        // second has no box at all and must not raise an error.
        Assert.Empty(Host.Logged);

        Spawn("{ at: [10.3, 0], components: [!CircleCollider { radius: 0.5 }] }");
        Spawn("{ at: [9.7, 0.2], components: [!CircleCollider { radius: 0.5 }] }");
        Frames(2);

        // The line may be repeated from frame to frame, so its number is not checked. Assert.All
        // passes on an empty list, and this check rules that out.
        Assert.Contains("collisions: 2", Said());
        Assert.All(Said(), line => Assert.Equal("collisions: 2", line));
    }

    [Fact]
    public void The_floating_text_demo_puts_a_two_digit_number_or_its_line_under_the_pointer_once_there_is_a_spawner()
    {
        Spawn("components: [!DemoFloatingTextSpawner {}]");
        var player = new Driver(Host);
        Frames();
        player.Press(MouseButton.Left);
        Frames();
        // There is no spawner yet, so the click must be ignored without an error.
        Assert.Empty(World.FindAll<ZNFloatingText>());

        Spawn("extends: fx/floating-texts");
        Frames();
        player.PointAtWorld(new Vector2(2, 1));
        player.Press(MouseButton.Left);
        Frames();
        var number = Assert.Single(World.FindAll<ZNFloatingText>(), text => text.SceneObject.IsActive);
        // At least two digits are required, so a value such as 7 has to be padded to 07, and three
        // digits leave room for 100.
        Assert.Matches("^[0-9]{2,3}$", number.label.Text);
        Assert.InRange(int.Parse(number.label.Text, CultureInfo.InvariantCulture), 0, 100);
        Assert.True(Vector2.Distance(new Vector2(2, 1), number.Transform.Position) < 0.5f);

        player.Press(MouseButton.Right);
        Frames();
        Assert.Contains(World.FindAll<ZNFloatingText>(), text => text.SceneObject.IsActive && text.label.Text.StartsWith("Love da right click!", StringComparison.Ordinal));
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void The_sound_burst_plays_its_count_of_clips_at_full_volume_and_an_empty_list_plays_none()
    {
        // Equal ends fix the random wait at 0.3 s, which makes the counts below predictable.
        var burst = Spawn<SoundDebugger>("components: [!SoundDebugger { options: [sounds/magic:thunder], amountToPlay: 2, interval: [0.3, 0.3] }]");
        var silent = Spawn<SoundDebugger>("components: [!SoundDebugger { amountToPlay: 5, interval: [0.1, 0.2] }]");
        Frames();

        silent.PlayRandomSounds();
        Seconds(1);
        // Five waits of at most 0.2 s fit into the second that has passed, so a clip would have
        // had time to start.
        Assert.DoesNotContain(World.FindAll<SoundSource>(), source => source.IsPlaying);

        burst.PlayRandomSounds();
        Frames();
        Assert.Equal([1f], Sounding().Select(source => source.Volume));
        Seconds(0.4f);
        Assert.Equal(2, Sounding().Count);
        // At 0.8 s a third clip would have followed at about 0.6 s. The count staying at 2 shows
        // that the burst stops at its amount.
        Seconds(0.4f);
        Assert.Equal(2, Sounding().Count);

        // Asks the world anew at each call and counts just the sources playing this clip, so other
        // sounds do not disturb the numbers.
        static List<SoundSource> Sounding() => World.FindAll<SoundSource>().FindAll(source => source.IsPlaying && source.Clip == Content.Load<SoundClip>("sounds/magic:thunder"));
    }
}
