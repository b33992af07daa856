/*
 * Keeps a sprite's colour in step with the clock. Follow, run from both Enabled and Started, finds
 * the current clock, applies its time and subscribes TimeChange, which Disabled takes off again.
 */
namespace Corvane.Game.Heroes;

/// <summary>Tints a picture by the time of the clock.</summary>
public sealed class SunClockColorShift : Component
{
    [Authored] public Colour dawnColor = Colour.White;
    [Authored] public Colour dawnNeutralColor = Colour.White;
    [Authored] public Colour nightColor = Colour.White;
    [Authored] public Colour nightNeutralColor = Colour.White;

    private SpriteView? spriteRenderer;
    private SunClockManager? clock;

    public void TimeChange(int time)
    {
        if (spriteRenderer.Exists())
        {
            spriteRenderer.Colour = SunTimes.Pick(time, dawnColor, dawnNeutralColor, nightColor, nightNeutralColor);
        }
    }

    protected override void Created() => spriteRenderer = Get<SpriteView>();

    protected override void Started() => Follow();

    protected override void Enabled() => Follow();

    protected override void Disabled() => clock.OrNull()?.OnSunTimeChange -= TimeChange;

    private void Follow()
    {
        clock = SunClockManager.Instance.OrNull();
        if (clock.Exists())
        {
            // The event tells only of changes, so the present time is applied by hand.
            TimeChange(clock.currentSunTime);
            // Removing first keeps a single subscription when Follow runs twice on one clock;
            // removing an absent handler does nothing.
            clock.OnSunTimeChange -= TimeChange;
            clock.OnSunTimeChange += TimeChange;
        }
    }
}
