/*
 * Spawns each part with only the components it needs, triggers it, and checks that nothing happens
 * too early or to the wrong object. The spreadsheet test replaces the network with the nested
 * Sheets handler, which must be in place before a download begins. Frames, Seconds and Until move
 * the game on, and removals are checked only after frames have run.
 */
using System.Net;
using System.Net.Http;
using Corvane.Game.Duels;

namespace Corvane.Game.Tests.Core;

/// <summary>The library's small parts that remove their objects, drive bodies or pin them down, and the spreadsheet's download.</summary>
public sealed class LibraryPartsTests : HeadlessTest
{
    [Fact]
    public void Parts_that_remove_objects_wait_for_their_own_moment_and_a_holder_ends_its_routines()
    {
        var (onDisable, holder, linked, link) = (Spawn("components: [!DestroyOnDisable {}]"), Spawn<HelperRoutineHolder>("components: [!HelperRoutineHolder {}]"), Spawn("{}"), Spawn<LinkDestruction>("components: [!LinkDestruction {}]"));
        link.linkedObjects = [linked, Spawn("{}")];
        // One of the two linked objects is already gone when the link breaks, so the link has to
        // cope with that and still remove the other.
        link.linkedObjects[1].Destroy();
        var ticks = 0;
        holder.StartRoutine(Tick());
        Frames(3);
        Assert.True(onDisable.Exists() && holder.Exists() && linked.Exists());

        onDisable.SetActive(false);
        holder.SceneObject.SetActive(false);
        link.SceneObject.Destroy();
        // Counted after the holder is switched off: the routine is endless, so an unchanged count
        // three frames later shows that it was stopped.
        var ticked = ticks;
        Frames(3);

        Assert.False(onDisable.Exists() || holder.Exists() || linked.Exists());
        Assert.Equal(ticked, ticks);

        IEnumerator<Wait> Tick()
        {
            while (true)
            {
                ticks++;
                yield return Wait.Frame;
            }
        }
    }

    [Fact]
    public void A_launched_body_keeps_its_speed_and_breaks_what_breaks_on_contact()
    {
        var breakable = Spawn("{ at: [2, 0], components: [!Body { kind: Static }, !BoxCollider { size: [1, 4] }, !DestroyOnCollision {}] }");
        var ball = Spawn<Launchable>("components: [!Body {}, !CircleCollider { radius: 0.25 }, !Launchable {}]");
        // Speed 3 along (0.6, 0.8) gives a velocity of (1.8, 2.4).
        ball.Launch(3, new Vector2(0.6f, 0.8f));
        Frames(2);
        Assert.True(Vector2.Distance(new Vector2(1.8f, 2.4f), ball.Require<Body>().Velocity) < 0.001f);

        // With no speed given, the earlier 3 is kept. In a second that carries the ball to the
        // wall at x = 2, and its velocity must still be (3, 0) after the contact.
        ball.Launch(new Vector2(1, 0));
        Seconds(1);

        Assert.False(breakable.Exists());
        Assert.True(Vector2.Distance(new Vector2(3, 0), ball.Require<Body>().Velocity) < 0.001f);
    }

    [Fact]
    public void A_solidifying_body_is_loose_for_its_delay_then_pinned_and_passable()
    {
        // The body is written as Static, so finding it Dynamic at 0.5 s shows that the part
        // loosened it. At 1.2 s the delay of 1 has passed, and it is pinned with its collider a
        // trigger.
        var pinned = Spawn<Solidify>("components: [!Body { kind: Static }, !CircleCollider {}, !Solidify { collider: CircleCollider, rb: Body, delay: 1 }]");
        var (body, collider) = (pinned.Require<Body>(), pinned.Require<CircleCollider>());

        Seconds(0.5f);
        Assert.Equal((BodyKind.Dynamic, false), (body.Kind, collider.IsTrigger));
        Seconds(0.7f);
        Assert.Equal((BodyKind.Static, true), (body.Kind, collider.IsTrigger));
    }

    [Fact]
    public void A_left_press_on_its_collider_removes_only_the_object_under_the_pointer()
    {
        var player = new Driver(Host);
        var (pressed, beside, bare) = (
            Spawn("{ at: [1, 1], components: [!CircleCollider { radius: 0.5 }, !DestroyOnClick {}] }"),
            Spawn("{ at: [3, 1], components: [!CircleCollider { radius: 0.5 }, !DestroyOnClick {}] }"),
            Spawn("{ at: [1, 1], components: [!DestroyOnClick {}] }"));
        Frames();

        // Two presses that must do nothing: the right button on the object, then the left at (2,
        // 1), which is 1 away from both centres and outside their radius of 0.5.
        player.PointAtWorld(new Vector2(1, 1));
        player.Press(MouseButton.Right);
        player.PointAtWorld(new Vector2(2, 1));
        player.Press(MouseButton.Left);
        Frames(2);
        Assert.True(pressed.Exists() && beside.Exists() && bare.Exists());

        // This point is 0.2 from the centre at (1, 1), inside the circle. The bare object stands
        // at the same place but has no collider to be pressed on, so it stays.
        player.PointAtWorld(new Vector2(1.2f, 1));
        player.Press(MouseButton.Left);
        Frames(2);
        Assert.Equal((false, true, true), (pressed.Exists(), beside.Exists(), bare.Exists()));
    }

    /// <summary>An answer of any length was taken and kept among the preferences, which a large enough one left too big to read back.</summary>
    [Fact]
    public void The_spreadsheet_keeps_its_last_good_copy_through_a_failed_or_oversized_download()
    {
        var sheets = new Sheets();
        DuelTransfer.Handler = sheets;
        GameSettings.Current = new GameSettings { SheetHost = "https://sheets.test/", SheetId = "s1" };
        var holder = Spawn<HelperRoutineHolder>("components: [!HelperRoutineHolder {}]");
        // The preferences write this letter as six, the most that any letter takes there.
        string good = new('<', CSVDownloader.LargestSheet);

        // The order matters: the first answer is exactly the largest allowed and becomes the kept
        // copy. One letter more is refused, then the server fails, and both times the kept copy is
        // handed over.
        foreach (var (answer, taken) in new[] { (good, good), (good + "<", good), (null, good) })
        {
            sheets.Answer = answer;
            // A marker that no answer equals, so the wait below ends once the callback has run,
            // even if it was given null.
            string? received = "none";
            holder.StartRoutine(CSVDownloader.DownloadDataEnumerator(text => received = text));
            Until(() => received != "none");
            // Compared by hand so that a failure reports lengths and not the whole of two huge
            // texts.
            Assert.True(taken == received, $"After {answer?.Length} letters, {received?.Length} were handed over.");
        }

        Assert.Equal("https://sheets.test/spreadsheets/d/s1/export?format=csv", sheets.Asked?.ToString());
        Assert.Contains(Host.Logged, entry => entry.Message.Contains("too long", StringComparison.Ordinal));
        // Writing the preferences out and reading them again shows that a sheet of the largest
        // size, with each letter at its longest, still fits.
        Preferences.Save();
        Preferences.Load();
        Assert.True(good == Preferences.GetString("LastData"), "The last good sheet did not outlast a restart.");
    }

    /// <summary>Answers every request with a sheet, or with an error when it has none.</summary>
    private sealed class Sheets : HttpMessageHandler
    {
        public string? Answer { get; set; }

        public Uri? Asked { get; private set; }

        /// <summary>
        /// Notes the address and answers at once with a finished task, so no request leaves the
        /// test.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Asked = request.RequestUri;
            return Task.FromResult(Answer is null
                ? new HttpResponseMessage(HttpStatusCode.ServiceUnavailable)
                : new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(Answer) });
        }
    }
}
