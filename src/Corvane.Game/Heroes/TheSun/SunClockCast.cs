/*
 * Listens to the clock from Started until it is disabled and tries the skill picked for each new
 * time; the time already running at the start casts nothing.
 */
namespace Corvane.Game.Heroes;

/// <summary>Casts a skill once as the clock comes to each time.</summary>
public sealed class SunClockCast : Component
{
    [Authored] public BaseSkill? dawnSkill;
    [Authored] public BaseSkill? neutralDawnSkill;
    [Authored] public BaseSkill? nightSkill;
    [Authored] public BaseSkill? neutralNightSkill;

    private SunClockManager? sunCLock;

    public void SunCast(int sunTime) => SunTimes.Pick(sunTime, dawnSkill, neutralDawnSkill, nightSkill, neutralNightSkill).OrNull()?.TrySkill(out _);

    protected override void Started()
    {
        sunCLock = SunClockManager.Instance.OrNull();
        sunCLock.OrNull()?.OnSunTimeChange += SunCast;
    }

    /// <summary>
    /// Unsubscribes from the clock kept at Started, as Instance may have changed since.
    /// </summary>
    protected override void Disabled() => sunCLock.OrNull()?.OnSunTimeChange -= SunCast;
}
