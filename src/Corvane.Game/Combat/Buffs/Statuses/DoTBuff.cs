/*
 * Deals Damage to its unit after each tickDelay, in a routine that Begin starts and End stops. The
 * routine checks the time left after each tick and removes the buff once it is used up. Stack
 * changes Damage and the timer in place, so the running routine picks both up.
 */
namespace Corvane.Game.Combat;

/// <summary>Damage over time. The first tick comes one delay after the buff lands, the last one as it ends.</summary>
public sealed class DoTBuff : TimedBuff
{
    /// <summary>Keeps the clock's rounding from buying a whole extra tick.</summary>
    private const float ClockTolerance = 0.005f;

    private readonly float tickDelay;
    private readonly float duration;
    private readonly bool stackable;
    private EntityController? owner;
    private Routine? ticking;

    public DoTBuff(float damage, Sprite? sprite, string id, float tickDelay, float duration, bool stackable, EntityController? owner)
    {
        Damage = damage;
        Sprite = sprite;
        Id = id;
        this.tickDelay = tickDelay;
        this.duration = duration;
        this.stackable = stackable;
        this.owner = owner;
    }

    /// <summary>Per tick.</summary>
    public float Damage { get; set; }

    public override void Stack(BuffBase newInstance)
    {
        float arriving = ((DoTBuff)newInstance).Damage;
        // With 2 running and 3 arriving, a stackable buff goes to 5, any other to 3.
        Damage = stackable ? Damage + arriving : MathF.Max(Damage, arriving);
        ExtendTimer(duration);
        ShowDamage();
    }

    protected override bool Begin(EntityController? owner)
    {
        this.owner = owner;
        RestartTimer(duration);
        ticking = controller.StartRoutine(Tick());
        ShowIcon();
        ShowDamage();
        return true;
    }

    protected override void End() => ticking?.Stop();

    private void ShowDamage()
    {
        if (stackable)
        {
            Icon.OrNull()?.SetCounter(Damage, jiggleworthy: true);
        }
    }

    private IEnumerator<Wait> Tick()
    {
        // With 6 seconds and a delay of 2 it ticks at about 2, 4 and 6, the last with roughly 0
        // left. A duration of 0 or less ticks until the buff is removed.
        do
        {
            yield return Wait.Seconds(tickDelay);
            controller.Get<EntityController>().Hurt(Damage, owner);
            // Checked only at ticks, so one delay is added to start the blinking before the share
            // is reached, not after.
            if (duration >= 1f && SecondsLeft < (duration * BlinkShare) + tickDelay)
            {
                Icon.OrNull()?.StartBlinking();
            }
        }
        while (duration <= 0f || SecondsLeft > ClockTolerance);

        Remove();
    }
}
