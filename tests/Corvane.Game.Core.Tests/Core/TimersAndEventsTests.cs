/*
 * Checks callbacks of timers, the upkeep of Time.Scale together with Time.FixedDelta, delivery of
 * typed events, and the frame pacing set by a Bootstrapper. Callbacks add to local counters or
 * lists, which are compared after a stretch of simulated time, so order and number of calls both
 * count.
 */
namespace Corvane.Game.Tests.Core;

/// <summary>The library's timers, its time-scale parts and its typed event hub.</summary>
public sealed class TimersAndEventsTests : HeadlessTest
{
    [Fact]
    public void A_registered_timer_reports_its_whole_length_then_completes_once_and_a_looped_one_waits_out_a_pause()
    {
        var (updates, done, looped) = (new List<float>(), 0, 0);
        var once = RegisterTimer.Register(1, () => done++, updates.Add);
        var loop = RegisterTimer.Register(0.5f, () => looped++, isLooped: true);
        Assert.NotNull(World.Find<RegisterTimerManager>());

        Seconds(0.9f);
        Assert.Equal((0, false), (done, once.IsCompleted));
        Seconds(0.2f);
        // A frame can overshoot the end, yet the last update reports the full length of exactly 1.
        Assert.Equal((1, true, 1f), (done, once.IsCompleted, updates[^1]));
        Assert.Equal(2, looped);

        // At 1.1 seconds the loop has completed at 0.5 and 1.0 and is 0.1 into its third round.
        // After the pause it stands at 0.4 and then 0.7, so the third completion falls between the
        // two checks.
        RegisterTimer.Pause(loop);
        Seconds(1);
        RegisterTimer.Resume(loop);
        Seconds(0.3f);
        Assert.Equal(2, looped);
        Seconds(0.3f);
        Assert.Equal(3, looped);

        // Cancelling null must be harmless.
        RegisterTimer.Cancel(null);
        RegisterTimer.CancelAllRegisteredTimers();
        Seconds(2);
        Assert.Equal((1, 3, true), (done, looped, loop.IsCancelled));
    }

    [Fact]
    public void The_time_scale_parts_keep_physics_at_fifty_steps_a_second_and_give_the_normal_pace_back()
    {
        var clock = Spawn<TimeManager>("components: [!TimeManager {}]");
        clock.Freeze(1);
        // The physics step shrinks with the scale: 0.02 times 0.02 is 0.0004.
        Assert.Equal((0.02f, 0.0004f), (Time.Scale, Time.FixedDelta));
        Seconds(1.1f);
        Assert.Equal((1f, 0.02f), (Time.Scale, Time.FixedDelta));

        var faster = Spawn("components: [!IncreaseTimeScale { increaseAmount: 0.5, increaseInterval: 1 }]");
        Seconds(1.1f);
        Assert.Equal(1.5f, Time.Scale, 0.001f);
        Assert.Equal(0.03f, Time.FixedDelta, 0.0001f);
        faster.Destroy();
        Seconds(2);
        // Removing the part ends the growth but keeps the 1.5 reached; the normal pace returns
        // when the TimeManager goes.
        Assert.Equal(1.5f, Time.Scale, 0.001f);

        clock.SceneObject.Destroy();
        Frames();
        Assert.Equal((1f, 0.02f), (Time.Scale, Time.FixedDelta));
    }

    [Fact]
    public void The_event_hub_delivers_by_exact_type_to_the_subscribers_as_they_stood_and_forgets_a_source()
    {
        var hub = Spawn<ZNEventManager>("components: [!ZNEventManager {}]");
        var (heard, first, second) = (new List<string>(), new object(), new object());
        // The first listener removes the second in the middle of a delivery. The second still
        // hears "a", because that delivery goes to the subscribers it began with, but not "b".
        hub.Subscribe<string>(text => { heard.Add($"first {text}"); hub.UnsubscribeAll(second); }, first);
        hub.Subscribe<string>(text => heard.Add($"second {text}"), second);
        hub.Subscribe<object>(_ => heard.Add("any"), second);

        hub.Publish("a");
        hub.Publish("b");
        hub.Unsubscribe<string>(first);
        // Nothing was subscribed for int, and removing it must do no harm.
        hub.Unsubscribe<int>(first);
        hub.Publish("c");
        // The object listener went with UnsubscribeAll, so this reaches nobody; nor did the
        // strings reach it before, as types must match exactly.
        hub.Publish(new object());

        Assert.Equal(["first a", "second a", "first b"], heard);
    }

    [Fact]
    public void A_bootstrapper_sets_the_frame_pacing_when_it_is_made()
    {
        Spawn("components: [!Bootstrapper { targetFrameRate: 30, vSyncCount: EverySecondVBlank }]");

        // EverySecondVBlank has to arrive at the screen as the number 2.
        Assert.Equal((2, 30), (Corvane.Engine.Screen.VSyncCount, Corvane.Engine.Screen.TargetFrameRate));
    }
}
