namespace Corvane.Game.Tests.Core;

/// <summary>The library's small parts that remove their objects, drive bodies or pin them down.</summary>
public sealed class LibraryPartsTests : HeadlessTest
{
    [Fact]
    public void Parts_that_remove_objects_wait_for_their_own_moment_and_a_holder_ends_its_routines()
    {
        var (onDisable, holder, linked, link) = (Spawn("components: [!DestroyOnDisable {}]"), Spawn<HelperRoutineHolder>("components: [!HelperRoutineHolder {}]"), Spawn("{}"), Spawn<LinkDestruction>("components: [!LinkDestruction {}]"));
        link.linkedObjects = [linked, Spawn("{}")];
        link.linkedObjects[1].Destroy();
        var ticks = 0;
        holder.StartRoutine(Tick());
        Frames(3);
        Assert.True(onDisable.Exists() && holder.Exists() && linked.Exists());

        onDisable.SetActive(false);
        holder.SceneObject.SetActive(false);
        link.SceneObject.Destroy();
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
        ball.Launch(3, new Vector2(0.6f, 0.8f));
        Frames(2);
        Assert.True(Vector2.Distance(new Vector2(1.8f, 2.4f), ball.Require<Body>().Velocity) < 0.001f);

        ball.Launch(new Vector2(1, 0));
        Seconds(1);

        Assert.False(breakable.Exists());
        Assert.True(Vector2.Distance(new Vector2(3, 0), ball.Require<Body>().Velocity) < 0.001f);
    }

    [Fact]
    public void A_solidifying_body_is_loose_for_its_delay_then_pinned_and_passable()
    {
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

        player.PointAtWorld(new Vector2(1, 1));
        player.Press(MouseButton.Right);
        player.PointAtWorld(new Vector2(2, 1));
        player.Press(MouseButton.Left);
        Frames(2);
        Assert.True(pressed.Exists() && beside.Exists() && bare.Exists());

        player.PointAtWorld(new Vector2(1.2f, 1));
        player.Press(MouseButton.Left);
        Frames(2);
        Assert.Equal((false, true, true), (pressed.Exists(), beside.Exists(), bare.Exists()));
    }
}
