/*
 * Checks the Deep's air supply: how fast the meter drains, what suffocation does, how corals
 * refill it and when the king complains. Each test calls SeaWithParty first, which sets the
 * difficulty, places one ally, spawns the meter and notes the time in start. The drain test then
 * moves along that clock with At, while the others mostly set the meter directly through
 * UpdateMeter.
 */
namespace Corvane.Game.Tests;

public sealed class OxygenTests : ArenaTest
{
    private float start;

    private OxygenMeter Meter => OxygenMeter.Instance!;

    private AttributeController Sea => Meter.Require<AttributeController>();

    /// <summary>The first loss, the first value under 30 (when the bubble starts to blink), the empty meter, and each level of suffocation.</summary>
    [Theory]
    [InlineData(DifficultyOptions.Normal, 1.5f, 96, 18.5f, 28, 25.5f, 1.5f)]
    [InlineData(DifficultyOptions.Hard, 1.0f, 95, 8.0f, 25, 10.5f, 0.75f)]
    public void The_air_runs_out_on_time_and_suffocation_grows_ever_worse(
        DifficultyOptions difficulty, float firstLoss, int afterFirst, float lowAt, int low, float emptyAt, float perLevel)
    {
        var party = SeaWithParty(difficulty);
        var bubble = Meter.kingBuble!;

        // On Normal 4 is lost each second from 1.5 on, so 17 more losses give 28 at 18.5 and 7
        // more give 0 at 25.5. On Hard 5 is lost each half second from 1.0 on: 25 at 8.0 and 0 at
        // 10.5.
        At(firstLoss - 0.05f);
        Assert.Equal(100, Meter.GetCurrent());
        At(firstLoss + 0.05f);
        Assert.Equal(afterFirst, Meter.GetCurrent());

        At(lowAt - 0.05f);
        Assert.True(Meter.GetCurrent() >= OxygenMeter.LowMark);
        Assert.Equal(0.8f, bubble.Alpha, 0.01f);
        At(lowAt + 0.05f);
        Assert.Equal(low, Meter.GetCurrent());
        Assert.Equal(0f, bubble.Alpha);

        At(emptyAt - 0.05f);
        Assert.False(Meter.sufocatingFlag);
        Assert.Equal(0, party.Lost);
        At(emptyAt + 0.05f);
        // An empty meter starts suffocation at level 0, and the level then rises once per perLevel
        // seconds: on Normal at 27.0 and 28.5.
        Assert.Equal((0, true, 0), (Meter.GetCurrent(), Meter.sufocatingFlag, Sea.GetLevel()));
        Assert.Equal(Vector2.Zero, bubble.Transform.Scale);

        At(emptyAt + perLevel + 0.05f);
        Assert.Equal(1, Sea.GetLevel());
        At(emptyAt + (2 * perLevel) + 0.05f);
        Assert.Equal(2, Sea.GetLevel());
        Assert.True(party.Lost > 0);

        // A breath ends it at once, and the level falls back to nothing the next frame.
        Meter.GainOxygen(2, reset: true);
        Frames();
        Assert.Equal((2, false, 0), (Meter.GetCurrent(), Meter.sufocatingFlag, Sea.GetLevel()));
        var lost = party.Lost;
        Seconds(0.4f);
        Assert.Equal(lost, party.Lost);
    }

    [Theory]
    [InlineData(3, -4, 0)]
    [InlineData(50, -4.9f, 46)]
    [InlineData(50, 0.9f, 50)]
    [InlineData(95, 20, 100)]
    public void The_meter_moves_by_whole_steps_within_its_bounds(int start, float change, int expected)
    {
        SeaWithParty(DifficultyOptions.Normal);
        // The meter begins at 100, so adding start - 100 brings it to the wanted value: 50 gives a
        // change of -50.
        Meter.UpdateMeter(start - 100);

        // The fraction of the change is dropped towards zero before it is added: -4.9 counts as -4
        // and gives 46, and 0.9 counts as 0.
        Meter.UpdateMeter(change);

        Assert.Equal(expected, Meter.GetCurrent());
        Assert.Equal(expected == 0, Meter.sufocatingFlag);
    }

    [Fact]
    public void A_coral_gives_its_store_two_at_a_time_once_a_frame_and_fills_again_after_a_pause()
    {
        SeaWithParty(DifficultyOptions.Normal);
        var coral = Spawn("extends: zones/deep/coral").Require<OxygenDispenser>();
        var (one, other) = (Ally(x: 5), Ally(x: 5));
        Frames();
        Meter.UpdateMeter(-50);

        coral.Activate(one.Entity, null, null);
        // The second use falls in the same frame and is ignored, so the meter gains 2 rather than
        // 4.
        coral.Activate(other.Entity, null, null);
        Assert.Equal((52, 23), (Meter.GetCurrent(), coral.currentFill));
        Frames();

        // Eleven uses take the store from 23 to 1, and the twelfth still gives a full 2: 52 + 24 =
        // 76, with the store stopping at 0.
        for (var use = 0; use < 12; use++)
        {
            coral.Activate(one.Entity, null, null);
            Frames();
        }

        Assert.Equal((0, 76), (coral.currentFill, Meter.GetCurrent()));
        coral.Activate(one.Entity, null, null);
        Assert.Equal(76, Meter.GetCurrent());

        Seconds(6.5f);
        Assert.True(coral.currentFill < coral.maxFill);
        Seconds(0.4f);
        Assert.Equal(coral.maxFill, coral.currentFill);
    }

    [Fact]
    public void A_coral_ignores_pets_and_a_full_meter()
    {
        SeaWithParty(DifficultyOptions.Normal);
        var coral = Spawn("extends: zones/deep/coral").Require<OxygenDispenser>();
        var pet = Ally(x: 5, tags: UnitTags.Pet);
        var hero = Ally(x: 6);
        Frames();

        coral.Activate(hero.Entity, null, null);
        // A new frame begins before the pet tries, so the once-a-frame limit can't be what turns
        // it away.
        Frames();
        Meter.UpdateMeter(-10);
        coral.Activate(pet.Entity, null, null);

        Assert.Equal((90, coral.maxFill), (Meter.GetCurrent(), coral.currentFill));
    }

    [Fact]
    public void The_king_gasps_once_as_his_air_runs_low_and_then_not_again_for_seven_seconds()
    {
        var party = SeaWithParty(DifficultyOptions.Normal);
        party.Entity.SceneObject.Add<KingController>();
        Spawn("extends: fx/floating-texts");
        var speech = World.Find<DeepKingSpeechO2>()!;
        var lines = speech.seriousQuotes.Concat(speech.sillyQuotes).Select(key => Texts.Find(key) ?? key).ToHashSet();
        int Shown() => World.FindAll<Label>().Count(label => label.SceneObject.IsActive && lines.Contains(label.Text));
        Meter.StopOxygen("test");
        Frames();

        Meter.UpdateMeter(30 - Meter.GetCurrent());
        Frames(2);
        Assert.Equal(1, Shown());
        Seconds(3);
        Assert.Equal(0, Shown());

        // Going to 31 and back to 30 is a second drop to the low mark, about 3 seconds after the
        // first. He stays silent until some 7 seconds have passed, then speaks without another
        // change of the meter.
        Meter.UpdateMeter(1);
        Frames(2);
        Meter.UpdateMeter(-1);
        Seconds(3.5f);
        Assert.Equal(0, Shown());
        Seconds(0.6f);
        Assert.Equal(1, Shown());
    }

    /// <summary>The Deep's air meter, with one unit of the party standing by.</summary>
    private Fighter SeaWithParty(DifficultyOptions difficulty)
    {
        World.Create("Difficulty").Add<DifficultyManager>().SetDifficulty((int)difficulty);
        var party = Ally(x: 2);
        Spawn("extends: zones/deep/oxygen");
        start = Time.Now;
        Frames();
        return party;
    }

    /// <summary>
    /// Waits until a moment counted from start, not from the last call, so that small overruns
    /// don't add up. Moments must be asked for in rising order.
    /// </summary>
    private void At(float seconds) => Seconds(start + seconds - Time.Now);
}
