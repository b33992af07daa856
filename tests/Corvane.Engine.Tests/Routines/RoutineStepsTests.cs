namespace Corvane.Engine.Tests;

public sealed class RoutineStepsTests : HeadlessTest
{
    private readonly Probe host;
    private readonly List<int> calls = [];
    private readonly DelayedCall call;

    public RoutineStepsTests()
    {
        host = World.Create("Host").Add<Probe>();
        call = new DelayedCall(() => calls.Add(Time.Frame));
    }

    [Fact]
    public void A_new_run_calls_off_the_one_under_way_and_a_finished_one_runs_again_without_garbage()
    {
        int start = Time.Frame;
        call.Run(host, 0.1f);
        Frames(2);
        call.Run(host, 0.1f);
        Assert.True(call.IsRunning);
        Frames(5);
        Assert.Equal([start + 7], calls);
        Assert.False(call.IsRunning);

        // Once the last run is over, a new one takes its routine object again.
        call.Run(host, 0.02f);
        Frames(2);
        long garbage = 0;
        for (int run = 0; run < 3; run++)
        {
            garbage += BytesAllocatedBy(() => call.Run(host, 0.02f));
            Frames(2);
        }

        Assert.Equal(5, calls.Count);
        Assert.Equal(0, garbage);
    }

    [Fact]
    public void A_run_begun_by_its_own_step_replaces_it_and_deactivating_the_hosts_object_stops_it()
    {
        DelayedCall again = null!;
        again = new DelayedCall(() =>
        {
            calls.Add(Time.Frame);
            again.Run(host, 0.04f);
        });

        int start = Time.Frame;
        again.Run(host, 0.04f);
        Frames(6);
        Assert.Equal([start + 2, start + 4, start + 6], calls);

        host.SceneObject.SetActive(false);
        Assert.False(again.IsRunning);
        host.SceneObject.SetActive(true);
        Frames(6);
        Assert.Equal(3, calls.Count);
    }

    [Fact]
    public void The_first_runs_on_a_new_host_make_no_garbage_and_the_host_stops_whichever_still_run()
    {
        var fresh = World.Create("Fresh").Add<Probe>();
        DelayedCall[] runs = [new(() => calls.Add(1)), new(() => calls.Add(2)), new(() => calls.Add(3))];

        // Others have run before, so that the list of running routines has grown already.
        foreach (var earlier in Enumerable.Range(0, 6).Select(_ => new DelayedCall(() => { })))
        {
            earlier.Run(host, 0.02f);
        }

        Frames(3);

        long garbage = 0;
        foreach (var run in runs)
        {
            garbage += BytesAllocatedBy(() => run.Run(fresh, 0.1f));
        }

        Assert.Equal(0, garbage);
        runs[1].Stop();
        fresh.StopAllRoutines();
        Assert.All(runs, run => Assert.False(run.IsRunning));

        // A host whose routines were all stopped takes new ones as before.
        runs[2].Run(fresh, 0.02f);
        Frames(3);
        Assert.Equal([3], calls);
    }

    [Fact]
    public void Runs_that_call_off_one_begun_this_frame_or_the_last_or_come_while_the_host_is_off_make_no_garbage()
    {
        call.Run(host, 0.1f);
        Frames();
        call.Run(host, 0.1f);
        Frames();

        // Each run stops one still under way, whose routine stays listed until the frame's pass is over.
        long garbage = 0;
        for (int run = 0; run < 4; run++)
        {
            garbage += BytesAllocatedBy(() => call.Run(host, 0.04f));
            Frames();
        }

        // Begun anew three times in one frame, as often as in an earlier one.
        Thrice();
        Frames();
        garbage += BytesAllocatedBy(Thrice);
        Frames();

        host.SceneObject.SetActive(false);
        garbage += BytesAllocatedBy(() => call.Run(host, 0.02f));
        Frames();
        host.SceneObject.SetActive(true);
        garbage += BytesAllocatedBy(() => call.Run(host, 0.02f));
        Frames(2);

        Assert.Equal(0, garbage);
        Assert.Single(calls);

        void Thrice()
        {
            for (int run = 0; run < 3; run++)
            {
                call.Run(host, 0.04f);
            }
        }
    }

    // Steps that end and are begun anew later in the same pass, as a gate's countdown is by the loop that its opening
    // wakes: the ended run's routine stays listed until the pass is over, so the new run needs another routine.
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Steps_begun_anew_in_the_frame_they_end_make_garbage_only_without_a_routine_kept_for_it(int overlaps, bool makesGarbage)
    {
        var blink = new Blink(overlaps, then: null);
        long garbage = -1;
        var rerun = new Blink(overlaps: 0, then: () => garbage = BytesAllocatedBy(() => blink.Run(host)));
        blink.Run(host);
        rerun.Run(host);
        Frames();

        Assert.Equal(makesGarbage, garbage > 0);
        Assert.True(blink.IsRunning);
        Assert.Equal(2, blink.Begun);
    }

    /// <summary>Waits a frame, then ends, and does what it is given as it ends.</summary>
    private sealed class Blink(int overlaps, Action? then) : RoutineSteps(overlaps)
    {
        private bool waited;

        public int Begun { get; private set; }

        protected override void Begin() => (waited, Begun) = (false, Begun + 1);

        protected override bool Next(out Wait wait)
        {
            wait = Wait.Frame;
            if (!waited)
            {
                waited = true;
                return true;
            }

            then?.Invoke();
            return false;
        }
    }
}
