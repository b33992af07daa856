/*
 * Checks on which frame a routine goes on after each kind of wait, and what wakes, stops or
 * outlives it. The tests of waits start Steps on the shared host, let frames pass, and compare the
 * frame numbers that Marks collected with the expected ones. A first step runs inside
 * StartRoutine, so such a list begins with the frame of the start. Within a frame routines take
 * their turns in the order they were started, which the tests with a Waker rely on.
 */
namespace Corvane.Engine.Tests;

public sealed class RoutineTests : HeadlessTest
{
    private readonly Probe host;
    private readonly List<int> frames = [];

    public RoutineTests() => host = World.Create("Host").Add<Probe>();

    [Fact]
    public void The_first_step_runs_at_once_a_nested_routine_costs_no_frame_and_any_other_wait_costs_one()
    {
        // The marks are the outer start, the nested routine and the outer one again, all in frame
        // 0; then zero, negative and already true waits take a frame each. 0.09 s needs five
        // frames of 0.02 s, so 3 + 5 = 8, and the infinite wait adds no mark.
        host.StartRoutine(Steps(Wait.For(Steps()), Wait.Seconds(0), Wait.Seconds(-1), Wait.Until(() => true), Wait.Seconds(0.09f), Wait.Seconds(float.PositiveInfinity)));
        Frames(20);
        Assert.Equal([0, 0, 0, 1, 2, 3, 8], frames);
    }

    [Fact]
    public void While_paused_frames_and_real_seconds_pass_but_game_seconds_do_not()
    {
        // Real time still runs 0.02 s a frame, so 0.05 s takes three frames, from 1 to 4. The last
        // wait counts game time, which stands still, and leaves no mark.
        Time.Scale = 0;
        host.StartRoutine(Steps(Wait.Frame, Wait.RealSeconds(0.05f), Wait.Seconds(0.01f)));
        Frames(20);
        Assert.Equal([0, 1, 4], frames);
    }

    [Fact]
    public void Room_made_at_the_start_takes_that_many_routines_running_together_without_garbage()
    {
        Routine.SetCapacity(3000);
        var calls = new List<DelayedCall>();
        for (int i = 0; i < 2500; i++)
        {
            calls.Add(new DelayedCall(() => frames.Add(Time.Frame)));
        }

        Assert.Equal(0, BytesAllocatedBy(() =>
        {
            foreach (var call in calls)
            {
                // No frame passes during the loop, so no run ends and hands its routine to the
                // next: all 2500 need one at once.
                call.Run(host, 1);
            }
        }));
    }

    /// <summary>Frames are 0.02 s long, which no float holds exactly.</summary>
    [Theory]
    [InlineData(1f, 1f, 50)]
    [InlineData(0.1f, 1f, 5)]
    [InlineData(0.06f, 1f, 3)]
    [InlineData(0.07f, 1f, 4)]
    [InlineData(1f, 0.5f, 100)]
    public void A_wait_as_long_as_some_frames_ends_on_the_last_of_them_however_many_come_in_a_row(float seconds, float scale, int frameCount)
    {
        Time.Scale = scale;
        // Ten waits in a row let a rounding error pile up, and one frame too many or too few would
        // shift the later marks. A wait of 0.07 s takes 4 frames, so its marks fall 0, 4, 8 and so
        // on up to 40 frames after the start.
        host.StartRoutine(Steps([.. Enumerable.Repeat(Wait.Seconds(seconds), 10)]));
        // Divided by the scale, the real wait covers as many frames as the game one: at 0.5, 1 s
        // of game time and 2 s of real time are both 100 frames.
        host.StartRoutine(Steps([.. Enumerable.Repeat(Wait.RealSeconds(seconds / scale), 10)]));
        host.StartRoutine(Steps([.. Enumerable.Repeat(Wait.UntilTotal(1f, seconds), 10)]));
        var doomed = World.Create("Doomed");
        // Reckoned from whole frames, since ten waits of 0.07 s end at 4 * 10 * 0.02 = 0.8 s, not
        // at 0.7 s.
        doomed.Destroy(frameCount * 10 * 0.02f * scale);
        var start = Time.Frame;

        Frames((frameCount * 10) - 1);
        Assert.True(doomed.Exists());
        Frames(1);

        Assert.False(doomed.Exists());
        Assert.Equal(Enumerable.Range(0, 11).SelectMany(step => Enumerable.Repeat(start + (step * frameCount), 3)), frames.Order());
    }

    [Fact]
    public void The_end_of_the_frame_is_this_frame_unless_it_has_already_come()
    {
        // The first wait for the end begins during frame 1 and ends in it; the second begins when
        // that end has come, so it lasts until the end of frame 2.
        host.StartRoutine(Steps(Wait.Frame, Wait.EndOfFrame, Wait.EndOfFrame));
        Frames(5);
        Assert.Equal([0, 1, 1, 2], frames);
    }

    [Fact]
    public void A_routine_outlives_its_component_being_switched_off_but_ends_for_good_with_its_object()
    {
        var routine = host.StartRoutine(Steps(Wait.Frame, Wait.Frame));
        host.IsSwitchedOn = false;
        Frames();
        host.SceneObject.SetActive(false);
        // On an inactive object not even the first step runs, or there would be a second 1 in the
        // list.
        host.StartRoutine(Steps());
        host.SceneObject.SetActive(true);
        Frames(3);

        Assert.Equal([0, 1], frames);
        Assert.True(routine.IsDone);
    }

    /// <summary>Who wakes the sleeper, and when: a routine started before it or after it, or the test between frames.</summary>
    public enum Waker
    {
        Earlier,
        Later,
        Between,
    }

    /// <summary>Beside the sleeper, a routine that looks every frame for the same news: both go on in the same frame.</summary>
    [Theory]
    [InlineData(Waker.Earlier, 3)]
    [InlineData(Waker.Later, 4)]
    [InlineData(Waker.Between, 3)]
    public void A_sleeping_routine_goes_on_when_one_that_looked_every_frame_would_see_what_woke_it(Waker waker, int resumed)
    {
        int start = Time.Frame;
        bool isNews = false;
        // The variable needs a value before the sleeper exists, because the earlier ticker, which
        // captures it through Tell, has to be started first.
        Routine sleeper = Routine.Finished;
        List<int> looked = [];
        host.StartRoutine(Ticker(() => waker == Waker.Earlier));
        sleeper = host.StartRoutine(Steps(Wait.UntilWoken));
        host.StartRoutine(Marks(looked, Wait.Until(() => isNews)));
        host.StartRoutine(Ticker(() => waker == Waker.Later));

        // News told between frames 2 and 3, or by the earlier ticker in frame 3, comes before the
        // sleeper's turn in frame 3. The later ticker tells after that turn, which leaves frame 4.
        Frames(2);
        if (waker == Waker.Between)
        {
            Tell();
        }

        Frames(4);
        Assert.Equal([start, start + resumed], frames);
        Assert.Equal(frames, looked);

        IEnumerator<Wait> Ticker(Func<bool> isMine)
        {
            while (true)
            {
                if (isMine() && Time.Frame == start + 3)
                {
                    Tell();
                }

                yield return Wait.Frame;
            }
        }

        void Tell()
        {
            isNews = true;
            sleeper.Wake();
        }
    }

    /// <summary>
    /// Beside a wait for a total, a routine that adds the same total up itself every frame; midway the rate, the goal and
    /// the total change for both. Frames are 0.02 s: the change makes the total 0.29 in the sixth frame, or 0.25 of 0.26
    /// there when it comes after the adding in its frame.
    /// </summary>
    [Theory]
    [InlineData(Waker.Earlier, 6)]
    [InlineData(Waker.Later, 7)]
    [InlineData(Waker.Between, 6)]
    public void A_wait_for_a_total_ends_when_one_that_added_it_up_every_frame_would_reach_it(Waker changer, int ended)
    {
        int start = Time.Frame;
        (float rate, float goal, float sum) = (1f, 0.2f, 0f);
        List<int> counted = [];
        Routine waiter = Routine.Finished;
        host.StartRoutine(Changer(() => changer == Waker.Earlier));
        waiter = host.StartRoutine(Steps(Wait.UntilTotal(rate, goal)));
        host.StartRoutine(Counter());
        host.StartRoutine(Changer(() => changer == Waker.Later));

        Frames(2);
        if (changer == Waker.Between)
        {
            Change();
        }

        Frames(6);
        // Two frames make 0.04 and the change 0.05; then 0.06 a frame gives 0.11, 0.17, 0.23 and,
        // in frame 6, 0.29. Changed after the adding in frame 3, 0.07 reaches only 0.25 in frame 6
        // and 0.31 in frame 7. The old goal would have taken ten frames, more than are run.
        Assert.Equal([start, start + ended], frames);
        Assert.Equal(frames, counted);

        IEnumerator<Wait> Counter()
        {
            counted.Add(Time.Frame);
            do
            {
                yield return Wait.Frame;
                sum += Time.Delta * rate;
            }
            while (sum < goal);
            counted.Add(Time.Frame);
        }

        IEnumerator<Wait> Changer(Func<bool> isMine)
        {
            while (true)
            {
                if (isMine() && Time.Frame == start + 3)
                {
                    Change();
                }

                yield return Wait.Frame;
            }
        }

        void Change()
        {
            (rate, goal, sum) = (3f, 0.26f, sum + 0.01f);
            waiter.Retune(rate, goal);
            // The waiter keeps a total of its own, so it is given the difference and not the sum.
            waiter.AddToTotal(0.01f);
        }
    }

    [Fact]
    public void Waking_a_routine_that_is_not_asleep_does_nothing_then_or_later()
    {
        int start = Time.Frame;
        var sleeper = host.StartRoutine(Steps(Wait.Frame, Wait.UntilWoken));
        // The routine is waiting for a frame here, so this wake is lost: the sleep that begins in
        // frame 1 lasts until the wake after frame 3.
        sleeper.Wake();
        Frames(3);
        Assert.Equal([start, start + 1], frames);

        sleeper.Wake();
        Frames();
        Assert.Equal([start, start + 1, start + 4], frames);

        var stopped = host.StartRoutine(Steps(Wait.UntilWoken));
        stopped.Stop();
        stopped.Wake();
        Frames(2);
        Assert.Equal([start, start + 1, start + 4, start + 4], frames);
        Assert.True(stopped.IsDone);
    }

    [Fact]
    public void A_task_resumes_on_the_main_thread_and_is_finished_before_the_game_quits()
    {
        var resumedOn = 0;
        MainThread.Run(async () =>
        {
            await Task.Delay(5);
            resumedOn = Environment.CurrentManagedThreadId;
        });

        // Stop has to see the delayed task through, as no frame is run here; otherwise resumedOn
        // would still be 0, which is no thread's id.
        GameLoop.Stop();
        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);
    }

    /// <summary>
    /// An iterator runs nothing until it is first stepped, so building a nested one marks no frame.
    /// It marks its start and the end of each wait: n finished waits give n + 1 marks.
    /// </summary>
    private static IEnumerator<Wait> Marks(List<int> frames, params Wait[] waits)
    {
        frames.Add(Time.Frame);
        foreach (var wait in waits)
        {
            yield return wait;
            frames.Add(Time.Frame);
        }
    }

    private IEnumerator<Wait> Steps(params Wait[] waits) => Marks(frames, waits);
}
