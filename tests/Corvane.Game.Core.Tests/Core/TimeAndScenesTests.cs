/*
 * Checks the global clock and the scene changes: slow motion, pausing, the curtain of the
 * LevelLoader, doors and triggers that load scenes, the root of managers and registered timers.
 * Scene tests first register an index and tiny scenes as content, mostly through Loader, and then
 * wait until Scenes.Current names the scene they expect. Time.Scale and the pause are shared by
 * the helpers, so the tests watch what one helper leaves behind for another.
 */
namespace Corvane.Game.Tests.Core;

public sealed class TimeAndScenesTests : HeadlessTest
{
    [Fact]
    public void Slow_motion_ends_by_itself_but_never_lifts_a_pause()
    {
        HelperExtras.Slow(0.15f, 0.8f);
        Seconds(0.7f);
        // The 0.8 seconds are counted unscaled. At a scale of 0.15 a scaled count would take more
        // than 5 seconds, yet normal speed is back at 0.9.
        Assert.Equal(0.15f, Time.Scale);
        Seconds(0.2f);
        Assert.Equal(1f, Time.Scale);

        HelperExtras.Slow(0.15f, 0.8f);
        HelperExtras.Pause();
        // A slow motion asked for during a pause must neither replace the scale of 0 nor restore 1
        // when it ends.
        HelperExtras.Slow(0.15f, 0.8f);
        Seconds(2);
        Assert.Equal(0f, Time.Scale);
    }

    /// <summary>Each slow motion gives normal speed back when its own time is up, and a scene change ends them all.</summary>
    [Fact]
    public void Overlapping_slow_motions_end_with_the_first_and_leave_nothing_behind_a_scene_change()
    {
        var loader = Loader();
        HelperExtras.Slow(0.15f, 0.8f);
        Seconds(0.5f);
        HelperExtras.Slow(0.15f, 0.8f);
        Seconds(0.25f);
        Assert.Equal(0.15f, Time.Scale);
        Seconds(0.1f);
        // At 0.85 seconds the first slow motion is over and has restored the scale, though the
        // second, begun at 0.5, would run until 1.3.
        Assert.Equal(1f, Time.Scale);

        HelperExtras.Slow(0.5f, 1f);
        loader.GoToScene("Next");
        Until(() => Scenes.Current == "Next", timeLimit: 1);
        // Inactive holders are counted too, so that one merely switched off would not pass as
        // removed.
        Assert.Equal((1f, 0), (Time.Scale, World.FindAll<HelperRoutineHolder>(includeInactive: true).Count));
    }

    [Fact]
    public void Leaving_a_paused_scene_starts_the_next_one_unpaused_with_the_curtain_open()
    {
        var loader = Loader();
        HelperExtras.Pause();

        loader.GoToScene("Next");
        Until(() => Scenes.Current == "Next", timeLimit: 1);
        Seconds(0.5f);

        Assert.Equal((false, 1f, "Open"), (HelperExtras.GameIsPaused, Time.Scale, loader.transition.StateName));
    }

    /// <summary>The next scene asks for another at once, before the curtain has begun to open for it.</summary>
    [Fact]
    public void A_scene_that_leaves_as_it_arrives_still_gets_the_curtain_opened()
    {
        var loader = Loader();
        int changes = 0;
        Action<string, string> leaveAtOnce = (_, _) =>
        {
            // Only the first change asks for another scene; without the count each arrival would
            // start the next change without end.
            if (changes++ == 0)
            {
                loader.GoToScene("Next");
            }
        };
        Scenes.Changed += leaveAtOnce;

        loader.GoToScene("Next");
        Seconds(2);
        // The event belongs to Scenes and not to this test's objects, so the handler has to be
        // taken off by hand.
        Scenes.Changed -= leaveAtOnce;

        Assert.Equal((2, "Open", false), (changes, loader.transition.StateName, loader.isTransitioning));
    }

    [Fact]
    public void An_unknown_scene_reopens_the_curtain_and_allows_pausing_again()
    {
        var loader = Loader();

        loader.GoToScene("Nowhere");
        // The curtain is still moving for the scene that is not in the index, and a pause is
        // refused meanwhile. The same call works a second later.
        HelperExtras.Pause();
        Assert.False(HelperExtras.GameIsPaused);
        Seconds(1);
        HelperExtras.Pause();

        ExpectError("Nowhere");
        Assert.Equal((true, "Open"), (HelperExtras.GameIsPaused, loader.transition.StateName));
    }

    [Theory]
    [InlineData(GameModeKeys.Campaign, "Zones Web")]
    [InlineData(GameModeKeys.Tutorial, "Menu")]
    public void The_way_to_the_zones_leads_back_to_the_menu_in_the_tutorial(string mode, string reached)
    {
        // The loader and the scene index must be in place before the trigger fires. The trigger
        // names Zones Web in both cases, so the mode alone decides between that scene and Menu.
        Loader();
        BrumelSaveManager.CurrentGameMode = mode;

        Spawn<LoadSceneOnTrigger>("components: [!LoadSceneOnTrigger { sceneTarget: Zones Web }]").GoToScene();

        Until(() => Scenes.Current == reached, timeLimit: 1);
    }

    [Fact]
    public void The_first_root_wakes_its_managers_and_a_second_removes_itself()
    {
        const string Root = "{ components: [!CoreManagers {}], children: { Season: { active: false, components: [!EventSetter {}] } } }";
        var (first, second) = (Spawn(Root), Spawn(Root));
        Frames();

        // Season starts inactive, so its EventSetter is reached through Instance, which must
        // belong to the first root and not to the duplicate.
        Assert.Same(first, EventSetter.Instance.SceneObject.Parent);
        Assert.False(second.Exists());
    }

    [Fact]
    public void A_registered_timer_counts_only_while_it_runs()
    {
        var completions = 0;
        // The two add different amounts, so the total tells which of them completed: 1 is right,
        // while 10 or 11 would betray the cancelled one.
        var (paused, cancelled) = (RegisterTimer.Register(2, () => completions++), RegisterTimer.Register(2, () => completions += 10));
        Seconds(0.5f);
        paused.Pause();
        cancelled.Cancel();
        Seconds(10);
        paused.Resume();

        // The pause came at 0.5 of 2 seconds, which leaves 1.5: nothing yet after 1.4, done after
        // 1.6. The ten seconds in between do not count.
        Seconds(1.4f);
        Assert.Equal(0, completions);
        Seconds(0.2f);
        Assert.Equal(1, completions);
        Assert.Equal(0.5f, cancelled.GetTimeElapsed(), 2);
    }

    [Theory]
    [InlineData(LoadSceneOnCollision.LoadType.Next, 0)]
    [InlineData(LoadSceneOnCollision.LoadType.Current, 1)]
    public void Bumping_into_a_scene_door_loads_its_scene_and_the_next_after_the_last_is_the_first(LoadSceneOnCollision.LoadType load, int reached)
    {
        Content.Add("scenes/index.yaml", "!SceneIndex\nscenes: { First: scenes/next, Last: scenes/door }");
        Content.Add("scenes/next.yaml", "children: { Empty: {} }");
        Content.Add("scenes/door.yaml", $"children: {{ Door: {{ at: [2, 0], components: [!Body {{ kind: Static }}, !BoxCollider {{ size: [1, 4] }}, !LoadSceneOnCollision {{ loadType: {load} }}] }} }}");
        // Index 1 is Last, the end of the list, so Next has to wrap round to 0 while Current loads
        // 1 again.
        GameSceneManager.Load(1);
        Until(() => Scenes.Current == "Last", timeLimit: 1);
        var loads = 0;
        Action<string, string> counted = (_, _) => loads++;
        // Counting starts after the arrival in Last, so the one load expected is the one the door
        // causes.
        Scenes.Changed += counted;

        // The door's near face is at x = 1.5, so a circle of radius 0.25 touches it with its
        // centre at 1.25, about 0.42 seconds from x = 0 at speed 3.
        Spawn<Body>("components: [!Body {}, !CircleCollider { radius: 0.25 }]").Velocity = new Vector2(3, 0);
        Seconds(1);
        Scenes.Changed -= counted;

        Assert.Equal((reached, 1), (Scenes.CurrentIndex, loads));
    }

    private static LevelLoader Loader()
    {
        // All three names share one almost empty scene, because the tests look at the name reached
        // and not at the content. The index has to be there before anything asks for a scene.
        Content.Add("scenes/index.yaml", "!SceneIndex\nscenes: { Next: scenes/next, Menu: scenes/next, Zones Web: scenes/next }");
        Content.Add("scenes/next.yaml", "children: { Empty: {} }");
        return World.Spawn(Content.Load<LevelLoader>("managers/level-loader"));
    }
}
