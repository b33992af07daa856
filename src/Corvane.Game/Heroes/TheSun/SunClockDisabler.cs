/*
 * Switches the aura on when the clock's time equals timeToEnable and off at any other, once at the
 * start and then on each change.
 */
namespace Corvane.Game.Heroes;

/// <summary>Shows an aura only at one time of the clock.</summary>
public sealed class SunClockDisabler : Component
{
    [Authored] public int timeToEnable = 3;
    [Authored] public SceneObject? sunAura;

    private SunClockManager? clock;

    public void Change(int time) => sunAura.OrNull()?.SetActive(time == timeToEnable);

    protected override void Started()
    {
        clock = SunClockManager.Instance.OrNull();
        // Without a clock the time counts as dawn, 0, so the default of 3 leaves the aura off.
        Change(clock.OrNull()?.currentSunTime ?? SunClockManager.Dawn);
        clock.OrNull()?.OnSunTimeChange += Change;
    }

    protected override void Disabled() => clock.OrNull()?.OnSunTimeChange -= Change;
}
