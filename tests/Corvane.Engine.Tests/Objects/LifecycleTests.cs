/*
 * Checks what scene objects and their components go through: being created, enabled, started,
 * stepped, moved, cloned and destroyed. Probe components write each call they get to the static
 * list Probe.Calls, and TakeCalls returns that list as one string and empties it, so a test often
 * calls it once to drop the calls of its setup and again to see the effect of a change. Creating
 * and enabling happen inside the call that causes them, while starting, stepping and the end of a
 * destroyed object wait for Frames. The tests of places and positions compare against sums worked
 * out by hand or a plain list, and their random picks have fixed seeds so that a failure repeats.
 */
namespace Corvane.Engine.Tests;

public sealed class LifecycleTests : HeadlessTest
{
    private const string Family = "{ name: A, components: !Probe {}, children: { B: { components: !Probe {} } } }";

    [Fact]
    public void A_spawned_tree_is_created_then_enabled_inside_the_call_and_started_before_its_first_step()
    {
        Spawn(Family);
        // Created runs through the whole tree before the first Enabled, so a component can count
        // on its relatives having been created by the time it is enabled.
        Assert.Equal("A.Created B.Created A.Enabled B.Enabled", TakeCalls());

        Frames();
        Assert.Equal("A.Started B.Started A.Step B.Step", TakeCalls());
    }

    [Fact]
    public void An_inactive_object_can_be_wired_and_wakes_only_when_activated()
    {
        var probe = World.SpawnInactive(Template<Probe>(Family));
        Frames();
        // The components can be found and wired although none has been called yet, not even
        // Created.
        Assert.Equal(2, probe.GetAllInChildren<Probe>().Count);
        Assert.Equal("", TakeCalls());

        probe.SceneObject.SetActive(true);
        // Switched off again before a frame has passed, so neither Started nor Step may show up.
        probe.SceneObject.SetActive(false);
        Frames();
        Assert.Equal("A.Created B.Created A.Enabled B.Enabled A.Disabled B.Disabled", TakeCalls());
    }

    [Fact]
    public void A_destroyed_object_exists_until_the_frame_ends_and_stays_readable_afterwards()
    {
        var root = Spawn(Family);
        var inner = root.Child("B")!.Require<Probe>();
        root.Transform.Position = new Vector2(3, 4);
        Frames();
        // Drops the calls of spawning and of the first frame, leaving only what destruction
        // causes.
        TakeCalls();

        root.Destroy();
        Assert.True(inner.Exists());
        Frames();

        // The destroyed tree still takes its step in this frame; it is disabled and destroyed only
        // after that, the whole tree for each stage.
        Assert.Equal("A.Step B.Step A.Disabled B.Disabled A.Destroyed B.Destroyed", TakeCalls());
        Assert.False(inner.Exists());
        Assert.Null(World.Find<Probe>(includeInactive: true));
        Assert.Equal(new Vector2(3, 4), inner.Transform.Position);
    }

    [Fact]
    public void What_destroys_itself_when_created_never_starts()
    {
        Spawn("{ name: A, components: !Probe { destroysItself: true } }");
        Frames();
        // Neither Enabled nor Disabled appears: what was never enabled is not disabled on the way
        // out.
        Assert.Equal("A.Created A.Destroyed", TakeCalls());
    }

    [Fact]
    public void An_exception_is_logged_with_the_path_and_ends_only_that_call()
    {
        // Set after Spawn has returned, so Created and Enabled are already over and the step in
        // the next frame is the call that fails.
        Spawn(Family).Require<Probe>().throws = true;
        Frames();

        ExpectError("FrameStep of Probe on A");
        Assert.Contains("B.Step", Probe.Calls);
    }

    [Fact]
    public void A_clone_copies_current_values_deep_and_remaps_only_references_into_its_own_tree()
    {
        // Lives outside the template's tree, so a clone must go on pointing at this very object
        // and not at a copy.
        var outsider = Spawn<Probe>("components: !Probe {}");
        var template = Template<Probe>("""
            components: !Probe { other: B, entries: [{ count: 2, target: B }], poked: B.Add(5) }
            children: { B: { components: !Probe {} } }
            """);
        // Changed after the YAML was read: the clone has to take 9 from the live template and not
        // the value in its text.
        template.number = 9;
        template.others.Add(outsider);

        var clone = World.Spawn(template);
        // Raises the clone's count from 2 to 3. The template must still read 2, which shows that
        // the entry itself was copied and not shared.
        clone.entries[0].Count++;
        // Adds 5 to whatever B the clone's event is bound to. The clone's B must read 5 and the
        // template's 0, so the event was rebound along with the references.
        clone.poked.Raise();

        var child = clone.SceneObject.Children[0].Require<Probe>();
        Assert.Equal((9, 5, 0, 2), (clone.number, child.number, template.other!.number, template.entries[0].Count));
        Assert.Same(child, clone.other);
        Assert.Same(child, clone.entries[0].Target);
        Assert.Same(outsider, clone.others[0]);
    }

    [Fact]
    public void A_scene_loads_next_frame_after_the_old_one_is_gone_and_persistent_roots_keep_their_children()
    {
        Content.Add("scenes/index.yaml", "!SceneIndex { scenes: { Next: next } }");
        Content.Add("next.yaml", "children: { New: { components: !Probe {} } }");
        var kept = World.Create("Kept");
        var child = World.Create("Child", kept);
        kept.KeepAcrossScenes();
        Spawn("{ name: Old, components: !Probe {} }");
        // Puts the name of the scene among the probes' calls, which shows when Changed is raised:
        // after the new objects are enabled and before they start.
        Scenes.Changed += (_, name) => Probe.Calls.Add(name);
        TakeCalls();

        Scenes.Load("Next");
        Frames();

        // Old takes no step in the frame of the change, and it is destroyed before New is created,
        // so the two scenes do not overlap.
        Assert.Equal("Old.Disabled Old.Destroyed New.Created New.Enabled Next New.Started New.Step", TakeCalls());
        Assert.True(child.Exists());
    }

    [Theory]
    [InlineData("scale: [-1, 1]", -1, 1)]
    [InlineData("flipped: true", -1, -1)]
    [InlineData("scale: 1", 1, 1)]
    public void Mirroring_is_inherited_and_only_a_half_turn_reverses_the_heading(string mirror, float x, float heading)
    {
        // The hand sits 1 to the right of its parent. A scale of -1 puts it at -1 with its heading
        // still 1, while flipped turns both to -1.
        var hand = Spawn($"{{ {mirror}, children: {{ Hand: {{ at: [1, 0] }} }} }}").Children[0].Transform;
        Assert.Equal((x, heading), (hand.Position.X, hand.Right.X));

        // Setting a heading under a mirrored or turned parent must read back as set, so the
        // mirroring has to be undone when the local angle is worked out.
        hand.Right = Vector2.UnitY;
        Assert.Equal(1, hand.Right.Y, 0.001);
    }

    [Fact]
    public void Steps_keep_their_order_as_components_stop_and_one_that_starts_again_steps_last()
    {
        var probes = Enumerable.Range(1, 5).Select(i => Spawn<Probe>($"{{ name: P{i}, components: !Probe {{}} }}")).ToList();
        Frames();
        TakeCalls();

        // Each round stops or restarts some, and the frame after it shows who steps, and in which order.
        (int[] Off, int[] On, string Steps)[] rounds =
        [
            ([2, 4], [], "P1.Step P3.Step P5.Step"),
            ([5], [2], "P1.Step P3.Step P2.Step"),
            ([1], [4], "P3.Step P2.Step P4.Step"),
            ([], [], "P3.Step P2.Step P4.Step"),
        ];
        // Rounds build on each other. P2 stops in the first and rejoins behind P3 in the second;
        // P4 rejoins behind P2 in the third; the last changes nothing, to show that the order
        // holds.
        foreach (var (off, on, steps) in rounds)
        {
            Array.ForEach(off, number => probes[number - 1].IsSwitchedOn = false);
            Array.ForEach(on, number => probes[number - 1].IsSwitchedOn = true);
            // Switching a component can log calls of its own, which are dropped here so that only
            // the steps of the next frame remain.
            TakeCalls();
            Frames();
            Assert.Equal(steps, TakeCalls());
        }
    }

    [Fact]
    public void A_resting_component_skips_its_steps_until_woken_or_switched_on_again_and_then_steps_last()
    {
        var probes = Enumerable.Range(1, 3).Select(i => Spawn<Probe>($"{{ name: P{i}, components: !Probe {{}} }}")).ToList();
        Frames();
        TakeCalls();

        // Each round rests, wakes or switches some, and the frame after it shows who steps, and in which order.
        (Action Change, string Steps)[] rounds =
        [
            (probes[0].RestFrameStep, "P2.Step P3.Step"),
            (() =>
            {
                probes[0].WakeFrameStep();
                // Waking twice must not enter P1 twice, or it would step two times in a frame.
                probes[0].WakeFrameStep();
            }, "P2.Step P3.Step P1.Step"),
            (probes[1].WakeFrameStep, "P2.Step P3.Step P1.Step"),
            (() =>
            {
                probes[1].RestFrameStep();
                probes[1].IsSwitchedOn = false;
                // Switching off and on again also ends the rest: P2 steps without a wake, and
                // last, as one that has just joined.
                probes[1].IsSwitchedOn = true;
            }, "P3.Step P1.Step P2.Step"),
            (() =>
            {
                probes[2].IsSwitchedOn = false;
                // A wake must not bring back a component that is switched off, so P3 stays out.
                probes[2].WakeFrameStep();
            }, "P1.Step P2.Step"),
        ];
        // State carries over from round to round. The third round wakes P2, which is not resting,
        // and must leave both its place and the order alone.
        foreach (var (change, steps) in rounds)
        {
            change();
            TakeCalls();
            Frames();
            Assert.Equal(steps, TakeCalls());
        }
    }

    [Fact]
    public void A_child_follows_the_parent_it_moved_to_and_no_longer_the_one_it_left_or_was_destroyed_under()
    {
        var (left, joined) = (World.Create("Left"), World.Create("Joined"));
        var (moved, gone) = (World.Create("Moved", left), World.Create("Gone", joined));
        // Reading both positions has them worked out under the first parents, so a link left
        // behind to one of those would show up below.
        _ = (moved.Transform.Position, gone.Transform.Position);
        moved.SetParent(joined);
        // gone was under joined, which moves after gone has been destroyed, so gone must stay at
        // zero while moved goes to (0, 3).
        gone.Destroy();
        Frames();

        left.Transform.Position = new Vector2(5, 0);
        joined.Transform.Position = new Vector2(0, 3);

        Assert.Equal(new Vector2(0, 3), moved.Transform.Position);
        Assert.Equal(Vector2.Zero, gone.Transform.Position);
    }

    [Fact]
    public void A_grandchild_read_before_a_change_above_or_beside_it_is_where_that_change_put_it_when_read_again()
    {
        (string Change, Action<SceneObject, SceneObject, SceneObject> Make, Vector2 Expected)[] cases =
        [
            ("the root moves", (root, _, _) => root.Transform.Position = new Vector2(5, 0), new Vector2(6, 1)),
            ("the parent turns", (_, parent, _) => parent.Transform.LocalAngle = 90, new Vector2(1, 0)),
            ("the root grows", (root, _, _) => root.Transform.Scale = new Vector2(2), new Vector2(3, 2)),
            ("a sibling moves", (_, _, sibling) => sibling.Transform.Position = new Vector2(-4, -4), new Vector2(2, 1)),
            ("the parent moves to another root", (_, parent, _) => parent.SetParent(Placed(World.Create("Other"), Vector2.UnitY * 3), keepWorldPlace: false), new Vector2(1, 4)),
        ];
        foreach (var (change, make, expected) in cases)
        {
            var root = Placed(World.Create("Root"), Vector2.UnitX);
            var parent = World.Create("Parent", root);
            var (child, sibling) = (World.Create("Child", parent), World.Create("Sibling", parent));
            (parent.Transform.LocalPosition, child.Transform.LocalPosition) = (Vector2.UnitX, Vector2.UnitY);

            // Everything is read first, so that nothing is left to work out but what the change alters.
            _ = (root.Transform.Position, parent.Transform.Position, sibling.Transform.Position);
            // Root (1, 0), parent 1 to the right and child 1 up add up to (2, 1). From there, a
            // turn of 90 degrees swings the child's offset to (-1, 0), giving (1, 0); doubling the
            // root gives (1 + 2, 2); and under a new root at (0, 3) the parent keeps its local (1,
            // 0), giving (1, 4).
            Assert.Equal(new Vector2(2, 1), child.Transform.Position);
            make(root, parent, sibling);
            // Compared by distance because a turn in floating point need not land exactly on whole
            // numbers.
            Assert.True(Vector2.Distance(expected, child.Transform.Position) < 1e-5f, $"{change}: {child.Transform.Position}");
        }

        static SceneObject Placed(SceneObject created, Vector2 at)
        {
            created.Transform.Position = at;
            return created;
        }
    }

    [Fact]
    public void An_objects_lists_keep_their_order_through_moves_and_removals_and_a_view_taken_earlier_sees_each_change()
    {
        var parent = World.Create("Parent");
        // Taken while both lists are empty, so the checks at the end pass only if these views
        // follow later changes.
        var (children, components) = (parent.Children, parent.Components);
        var kids = Enumerable.Range(0, 6).Select(i => World.Create($"C{i}", parent)).ToList();
        var probes = Enumerable.Range(0, 5).Select(i => parent.Add(new Probe { number = i })).ToList();
        kids[4].SiblingIndex = 1;
        // A negative index counts as 0. After the move before it the order is C0 C4 C1 C2 C3 C5,
        // and this makes it C2 C0 C4 C1 C3 C5.
        kids[2].SiblingIndex = -3;
        kids[0].SetParent(null);
        // The front is the end of the list: C2 C4 C1 C3 C5 becomes C2 C4 C3 C5 C1.
        kids[1].MoveToFront();
        probes[1].DestroyComponent();
        probes[3].DestroyComponent();
        Frames();

        Assert.Equal(["C2", "C4", "C3", "C5", "C1"], children.Select(each => each.Name));
        Assert.Equal([0, 1, 2, 3, 4], children.Select(each => each.SiblingIndex));
        // A child let go of its parent joins the roots at the end.
        Assert.Equal(kids[0], World.Roots[^1]);
        Assert.Equal([0, 2, 4], components.Cast<Probe>().Select(each => each.number));
        Assert.Throws<ArgumentOutOfRangeException>(() => components[components.Count]);
        Assert.Empty(kids[0].Children);
    }

    /// <summary>More children than a move keeps track of one by one, some read and some not between two moves.</summary>
    [Fact]
    public void Every_child_follows_two_moves_in_a_row_whichever_siblings_were_read_came_went_or_were_reordered()
    {
        var (parent, elsewhere) = (World.Create("Parent"), World.Create("Elsewhere"));
        List<SceneObject> children = [];
        var random = new Random(7);
        for (var round = 0; round < 150; round++)
        {
            // Every ninth round after the first hangs the new child under an earlier one, so that
            // moves also have to reach deeper levels.
            var child = World.Create($"Child{round}", children.Count > 0 && round % 9 == 0 ? children[random.Next(children.Count)] : parent);
            child.Transform.LocalPosition = new Vector2(round, 0);
            children.Add(child);
            var picked = children[random.Next(children.Count)];
            switch (round % 4)
            {
                case 1:
                    picked.SetParent(elsewhere, keepWorldPlace: false);
                    // Goes to another parent and back within a round, with no read between.
                    // children[0] cannot be put under itself, so it returns to parent; it is also
                    // spared from destruction below, because it serves as a parent here.
                    picked.SetParent(picked == children[0] ? parent : children[0], keepWorldPlace: false);
                    break;
                case 2 when picked != children[0]:
                    picked.Destroy();
                    // What lies within a destroyed object goes with it and must leave the list, or
                    // the check below would expect it to follow.
                    children.RemoveAll(each => each.IsWithin(picked));
                    Frames();
                    break;
                case 3:
                    picked.SiblingIndex = random.Next(picked.Parent!.Children.Count);
                    break;
            }

            parent.Transform.Position = new Vector2(round, -round);
            // Reads about a third of the children between the two moves, so the second move meets
            // some that are up to date and some still waiting from the first.
            foreach (var each in children.Where(_ => random.Next(3) == 0))
            {
                _ = each.Transform.Position;
            }

            parent.Transform.Position = new Vector2(-round, round);
            foreach (var each in children)
            {
                var above = each.Parent!.Transform.Position;
                // Nothing here is turned or scaled, so a position is the parent's plus the local
                // one, and whole numbers this small add up exactly.
                Assert.Equal(above + each.Transform.LocalPosition, each.Transform.Position);
            }
        }

        // Fails if the random picks leave too few direct children, since the rounds would then not
        // reach the case the test is for.
        Assert.True(parent.Children.Count > 64, $"{parent.Children.Count} children");
    }

    /// <summary>Roots that joined, left or moved before and after it since it last joined them, and one that has left them.</summary>
    [Fact]
    public void A_roots_place_is_found_whichever_roots_came_went_or_were_reordered_since_it_joined()
    {
        var holder = World.Create("Holder");
        // Holds the objects that are still roots: whatever is moved under holder for good or
        // destroyed is taken out, so that it is not picked again.
        List<SceneObject> roots = [];
        var random = new Random(11);
        for (var round = 0; round < 120; round++)
        {
            roots.Add(World.Create($"Root{round}"));
            var picked = roots[random.Next(roots.Count)];
            switch (round % 4)
            {
                case 0:
                    picked.SiblingIndex = random.Next(World.Roots.Count);
                    break;
                case 1:
                    picked.SetParent(holder);
                    // Leaves and rejoins within the round, so a place remembered from the first
                    // time it joined is out of date.
                    picked.SetParent(null);
                    break;
                case 2:
                    picked.SetParent(holder);
                    roots.Remove(picked);
                    // Once under holder, its index counts among holder's children, where it came
                    // last.
                    Assert.Equal(holder.Children.Count - 1, picked.SiblingIndex);
                    break;
                case 3:
                    picked.Destroy();
                    roots.Remove(picked);
                    Frames();
                    // A destroyed object has no place in any list, which reads as -1.
                    Assert.Equal(-1, picked.SiblingIndex);
                    break;
            }

            // Asks every root for its index and expects 0, 1, 2 and so on in list order, after
            // each single change.
            Assert.Equal(Enumerable.Range(0, World.Roots.Count), World.Roots.Select(each => each.SiblingIndex));
        }
    }

    /// <summary>Only the children past those that a move keeps track of one by one were read before it.</summary>
    [Fact]
    public void Children_beyond_those_a_move_keeps_track_of_follow_it_before_any_sibling_has_left()
    {
        var parent = World.Create("Parent");
        var children = Enumerable.Range(0, 70).Select(i => World.Create($"Child{i}", parent)).ToList();
        // Reads the last six of the 70 and leaves the first 64 unread, so the move finds
        // out-of-date children first and up-to-date ones only past them.
        children[64..].ForEach(child => _ = child.Transform.Position);

        parent.Transform.Position = new Vector2(3, 4);

        Assert.All(children, child => Assert.Equal(new Vector2(3, 4), child.Transform.Position));
    }

    [Fact]
    public void The_same_seed_gives_the_same_numbers_whatever_the_cosmetic_stream_does()
    {
        var first = Draw();
        // Has to start the numbers of Rng over from the same seed. The cosmetic draw that follows
        // must not shift them, or the second list would differ.
        Host.Relaunch();
        Rng.Cosmetic.Int(0, 5);

        Assert.Equal(first, Draw());
        // The upper bound is left out: Int(2, 5) gives 2, 3 or 4, and 50 draws are enough for this
        // seed to show all three.
        Assert.Equal([2, 3, 4], first.Distinct().Order());

        static List<int> Draw() => [.. Enumerable.Range(0, 50).Select(_ => Rng.Int(2, 5))];
    }

    /// <summary>
    /// Returns the calls since the last time, joined by spaces, and clears the static list. With no
    /// calls the result is an empty string, which the test of inactive objects compares against.
    /// </summary>
    private static string TakeCalls()
    {
        var calls = string.Join(' ', Probe.Calls);
        Probe.Calls.Clear();
        return calls;
    }
}
