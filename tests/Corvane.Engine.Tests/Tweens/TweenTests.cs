/*
 * Checks tweens, which move a property towards a value over time, and sequences, which play
 * tweens, pauses and callbacks in order. A test starts them on the shared box, advances the clock
 * with Seconds or Frames and reads the box's transform. Callbacks write to a shared list, so their
 * number and order can be checked as well. Ended tweens and sequences are used again, which is why
 * some tests count allocated bytes and one holds on to an old handle.
 */
namespace Corvane.Engine.Tests;

public sealed class TweenTests : HeadlessTest
{
    /// <summary>
    /// Field initialisers run before the base class's constructor, so the box is created before
    /// anything that constructor does.
    /// </summary>
    private readonly Transform box = World.Create("Box").Transform;
    private readonly List<string> heard = [];

    /// <summary>
    /// The values follow from the formulas: OutQuad at 0.5 is 1 - 0.5² = 0.75, and InOutQuint at
    /// 0.75 is 1 - 16 × 0.25⁵ = 0.9844. OutBounce first reaches 1 at 1/2.75 and falls back to 0.75
    /// in the middle of its first rebound.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464f)]
    [InlineData(Ease.InOutQuint, 0.75f, 0.9844f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.0156f)]
    [InlineData(Ease.OutBounce, 1 / 2.75f, 1)]
    [InlineData(Ease.OutBounce, 1.5f / 2.75f, 0.75f)]
    public void EasesFollowTheirCurves(Ease ease, float t, float expected) => Assert.Equal(expected, ease.At(t), 0.001f);

    [Fact]
    public void TheStartIsReadAfterTheDelayButAFromValueAppliesAtOnce()
    {
        box.TweenX(10, 1).WithDelay(1);
        box.TweenScale(1, 1).From(new Vector2(3)).WithDelay(1).OnComplete(() => heard.Add("done"));
        Assert.Equal(new Vector2(3), box.Scale);

        // The box moves during the delay, so the tween must start from 2 and not from 0. Half a
        // second into it X is 2 + 8 × 0.75 = 8, the default ease being at 0.75 half way. Y is left
        // at 5.
        box.Position = new Vector2(2, 5);
        Seconds(1.5f);
        Assert.Equal(8, box.Position.X, 0.001f);

        Seconds(0.5f);
        Assert.Equal((new Vector2(10, 5), Vector2.One), (box.Position, box.Scale));
        // The extra frames would reveal a completion callback that runs more than once.
        Frames(5);
        Assert.Equal(["done"], heard);
    }

    [Fact]
    public void SomeMoreTweensAtOnceThanEverBeforeFindSparesMadeAheadAndMakeNoGarbage()
    {
        // One frame is 0.02 seconds and each sequence lasts 0.07, so ten frames end all twenty.
        // The 25 that follow are more than have ever run together, so handing back the ended ones
        // is not enough: spares must have been made in the meantime.
        Play(20);
        Frames(10);
        Assert.Equal(0, BytesAllocatedBy(() => Play(25)));

        void Play(int count)
        {
            for (int i = 0; i < count; i++)
            {
                Sequence.Create(box).Append(box.TweenLocalX(i, 0.05f)).AppendInterval(0.02f);
            }
        }
    }

    [Fact]
    public void RoomMadeAtTheStartTakesThatManySequencesRunningTogetherWithoutGarbage()
    {
        Tweens.SetCapacity(5000, 4000);

        // No frame passes inside the measurement, so none of the 3000 ends and becomes free for
        // another. They all have to fit in the room made before.
        Assert.Equal(0, BytesAllocatedBy(() =>
        {
            for (int i = 0; i < 3000; i++)
            {
                Sequence.Create(box).AppendInterval(1);
            }
        }));
    }

    [Fact]
    public void SparesKeptAtTheStartTakeThatManyTweensOfAKindRunningTogetherWithoutGarbage()
    {
        Tweens.SetCapacity(5000, 0);
        // Spares are kept by the type of value that is tweened. TweenLocalX moves a float, so its
        // 2500 tweens draw on these 3000.
        Tweens.KeepSpares<float>(3000);

        Assert.Equal(0, BytesAllocatedBy(() =>
        {
            for (int i = 0; i < 2500; i++)
            {
                box.TweenLocalX(i, 1);
            }
        }));
    }

    /// <summary>
    /// X stays at 0 because its tween follows the scaled clock, which stands still, while Y reaches
    /// 1 on real time.
    /// </summary>
    [Fact]
    public void OnlyRealTimeTweensPlayWhileTheGameIsPaused()
    {
        Time.Scale = 0;
        box.TweenX(1, 0.1f);
        box.TweenY(1, 0.1f).InRealTime();
        Seconds(1);
        Assert.Equal(Vector2.UnitY, box.Position);
    }

    [Fact]
    public void ATweenDiesWithItsTargetWithoutCompletingAndItsHandleLeavesTheNextUseAlone()
    {
        TweenHandle tween = box.TweenX(1, 1).OnComplete(() => heard.Add("done"));
        box.SceneObject.Destroy();
        Seconds(2);
        // Asking an ended tween to complete must do nothing: its callback stays silent, since the
        // target was destroyed before the end.
        tween.Kill(complete: true);
        Assert.True(tween.IsDone);
        Assert.Empty(heard);

        // The ended tween's object plays the next one; the old handle must neither see it nor stop it.
        var other = World.Create("Other").Transform;
        var next = other.TweenX(5, 1).WithEase(Ease.Linear);
        tween.Kill(complete: true);
        Assert.True(next.IsPlaying && tween.IsDone);
        Seconds(1);
        Assert.Equal(5, other.Position.X, 0.001f);
    }

    /// <summary>
    /// The two paused seconds do not count, so half a second after resuming X is 0.5. A plain kill
    /// leaves it there without the callback, and a completing kill moves it to 1 and calls back.
    /// The tween on the other target plays on in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 1f)]
    public void TweensArePausedAndKilledThroughTheirTarget(bool complete, float endsAt)
    {
        var bystander = World.Create("Other").Transform.TweenX(1, 10);
        box.TweenX(1, 1).WithEase(Ease.Linear).OnComplete(() => heard.Add("done"));
        box.PauseTweens();
        Seconds(2);
        box.ResumeTweens();
        Seconds(0.5f);
        box.KillTweens(complete);
        Seconds(1);
        Assert.Equal(endsAt, box.Position.X, 0.001f);
        Assert.Equal(complete, heard.Count == 1);
        Assert.True(bystander.IsPlaying);
    }

    /// <summary>
    /// A pass lasts 2 seconds, so 2.2 is 0.2 into the second. Restart begins again from 0 and has
    /// reached 0.2; Yoyo runs back from 2 and is at 1.8, ending at 0. OnLoop also runs at the end
    /// of the last pass, hence two entries.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Restart, 0.2f, 2f)]
    [InlineData(LoopMode.Yoyo, 1.8f, 0f)]
    public void ALoopingSequenceReplaysItsTweensInOrder(LoopMode mode, float earlyInSecondPass, float atEnd)
    {
        new Sequence(box)
            .Append(box.TweenX(1, 1).WithEase(Ease.Linear))
            .Append(box.TweenX(2, 1).WithEase(Ease.Linear))
            .Looping(mode, count: 2)
            .OnLoop(() => heard.Add("pass"));
        Seconds(2.2f);
        Assert.Equal(earlyInSecondPass, box.Position.X, 0.001f);
        Seconds(3);
        Assert.Equal(atEnd, box.Position.X);
        Assert.Equal(2, heard.Count);
    }

    /// <summary>
    /// Join starts with the latest entry, the second interval, at 1 second. The box's tween
    /// therefore runs from 1 to 3, is half way at 2 and holds the last callback back until 3.
    /// Destroying the other target stops only that target's tween.
    /// </summary>
    [Fact]
    public void ASequenceJoinsAtItsLastEntryAndOutlivesTheTargetsOfItsTweens()
    {
        var doomed = World.Create("Doomed").Transform;
        new Sequence(box)
            .AppendCallback(() => heard.Add("start"))
            .AppendInterval(1)
            .AppendInterval(1)
            .Join(box.TweenX(4, 2).WithEase(Ease.Linear))
            .Join(doomed.TweenX(4, 1))
            .AppendCallback(() => heard.Add($"end at {box.Position.X}"));
        doomed.SceneObject.Destroy();
        Seconds(2);
        Assert.Equal(2, box.Position.X, 0.001f);
        Seconds(1);
        Assert.Equal(["start", "end at 4"], heard);
    }

    [Fact]
    public void ACallbackMayThrowOrKillItsOwnSequence()
    {
        // The sequence needs a variable of its own before the callbacks are added, because one of
        // them kills it.
        var sequence = new Sequence(box);
        sequence.AppendCallback(() => throw new InvalidOperationException("oops"))
            .AppendCallback(() => heard.Add("after the throw"))
            .AppendCallback(() => sequence.Kill())
            .AppendCallback(() => heard.Add("after the kill"));
        // The exception must stay inside the sequence: the next callback still runs, and Frames
        // returns normally.
        Frames(2);
        Assert.Equal(["after the throw"], heard);
        ExpectError("oops");
    }

    [Fact]
    public void ACallbackThatCompletesATargetsTweensCompletesEachOnceAndWhatItStartsMovesFromTheNextFrame()
    {
        // The first ends in the first frame, so that in the second the others move up in the list while the callback runs.
        var other = World.Create("Other").Transform;
        other.TweenX(1, 0.02f);
        box.TweenY(5, 10).OnComplete(() => heard.Add("earlier"));
        box.TweenX(1, 0.04f).OnComplete(() =>
        {
            box.KillTweens(complete: true);
            other.TweenX(3, 1).WithEase(Ease.Linear);
            heard.Add("killer");
        });
        box.TweenScale(2, 10).OnComplete(() => heard.Add("later"));
        Frames(2);
        // The completing kill runs the other two callbacks while the killer's own is still under
        // way, so "killer" is written last. It appears once, so the tween that is just ending is
        // not completed again.
        Assert.Equal(["earlier", "later", "killer"], heard);
        Assert.Equal((5, new Vector2(2), 1), (box.Position.Y, box.Scale, other.Position.X));
        // The tween started in the callback has not moved in that frame. One frame later it has
        // done 0.02 of the way from 1 to 3, which is 1.04.
        Frames();
        Assert.Equal(1.04f, other.Position.X, 0.001f);
    }

    [Fact]
    public void AnAngleTakesTheShortWayAndASpinTheWholeWay()
    {
        // -630 is the same direction as 90 degrees, and only the direction is compared, not the
        // number.
        box.TweenLocalAngle(-630, 1);
        Seconds(1);
        Assert.Equal(0, Maths.AngleBetween(90, box.LocalAngle), 0.01f);

        var before = box.LocalAngle;
        box.TweenSpin(720, 1);
        Seconds(1);
        // A spin of 720 must add two whole turns to LocalAngle, so the angle may not be wrapped
        // into one turn.
        Assert.Equal(720, box.LocalAngle - before, 0.01f);
    }
}
