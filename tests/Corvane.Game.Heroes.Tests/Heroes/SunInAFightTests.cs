namespace Corvane.Game.Tests;

public sealed class SunInAFightTests : GameTest
{
    /// <summary>Below what a single beam copied afresh, or its sequence's callback and the skin's keys at each turn, cost.</summary>
    private const long CastsOfATurn = 2048;

    // The clock turns all fight long, and the Sun changes his looks and lets his beams fall with it. What is left of
    // a turn's garbage is the routines of the casts that it sets off; the least of a few turns is taken, so that a
    // one-off elsewhere in the game does not count.
    [Fact]
    public void A_Sun_follows_the_clock_through_day_and_night_and_takes_his_beams_again()
    {
        NewRun();
        Recruit("thesun", level: 3);
        StartFight();
        CombatSpawner.Instance.StopAllRoutines();
        World.Find<SuddenDeathOperator>()?.SceneObject.Destroy();
        Seconds(20);
        var times = new List<int>(16);
        SunClockManager.Instance!.OnSunTimeChange += times.Add;

        long garbage = Math.Min(BytesAllocatedBy(ATurn), Math.Min(BytesAllocatedBy(ATurn), BytesAllocatedBy(ATurn)));
        Assert.Equal([SunClockManager.Dawn, SunClockManager.NeutralDawn, SunClockManager.Night, SunClockManager.NeutralNight], times.Distinct().Order());
        Assert.Equal(12, times.Count);
        Assert.InRange(garbage, 0, CastsOfATurn);

        void ATurn() => Seconds(12);
    }
}
