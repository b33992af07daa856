namespace Corvane.Game.Heroes;

/// <summary>While a Sun of level 3 is in the fight, the clock's banner of tips is on the screen.</summary>
public sealed class SunClockLevel3Register : Component
{
    private SunClockManager? clock;

    protected override void Started()
    {
        clock = SunClockManager.Instance.OrNull();
        clock.OrNull()?.RegisterLevel3(this, add: true);
    }

    protected override void Destroyed() => clock.OrNull()?.RegisterLevel3(this, add: false);
}
