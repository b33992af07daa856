/*
 * Runs one routine on the buff controller from Begin, which counts frame time, heals at each tick
 * and removes the buff once Duration has passed. End stops that routine, so a buff taken away
 * early heals no further.
 */
namespace Corvane.Game.Heroes;

/// <summary>Heals its unit in ticks. A second application while it runs changes nothing.</summary>
public sealed class HealOverTimeBuff : TimedBuff
{
    private const float SteadyShare = 0.25f;

    private Routine? activeCoroutineRef;

    /// <summary>The heal of one tick.</summary>
    public AttributeValue HealValue { get; set; }

    public float Duration { get; set; }

    public float TickDelay { get; set; } = 1f;

    public SoundClip? TickSfx { get; set; }

    public float TickSfxVolume { get; set; } = 1f;

    protected override bool Begin(EntityController? owner)
    {
        ShowIcon();
        activeCoroutineRef = controller.StartRoutine(Tick(owner));
        return true;
    }

    protected override void End() => activeCoroutineRef?.Stop();

    private IEnumerator<Wait> Tick(EntityController? owner)
    {
        var (elapsed, nextTick) = (0f, TickDelay);
        do
        {
            yield return Wait.Frame;
            elapsed += Time.Delta;
            if (elapsed >= nextTick)
            {
                // Moves on from the due time, not from elapsed, so late frames don't add up. With
                // a delay of 1 and a duration of 6, the sixth tick still lands, because the loop
                // tests the duration only after healing.
                nextTick += TickDelay;
                controller.Get<Health>()?.TakeHeal(DamagePayload.Lend(HealValue.Value, owner));
                Feedback.Play(TickSfx, TickSfxVolume);
            }

            // For a duration of 6 the icon blinks from 1.5 seconds on.
            if (elapsed > Duration * SteadyShare)
            {
                Icon.OrNull()?.StartBlinking();
            }
        }
        while (elapsed < Duration);

        Remove();
    }
}
