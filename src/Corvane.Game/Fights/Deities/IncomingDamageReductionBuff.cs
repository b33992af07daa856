/*
 * Hooks Scale into the unit's Health on Begin and takes it out on End.
 */
namespace Corvane.Game.Fights;

/// <summary>Scales every hit that the unit takes. One of an id; a second changes nothing.</summary>
public sealed class IncomingDamageReductionBuff : TimedBuff
{
    public float DamageFactor { get; set; } = 1f;

    public int Priority { get; set; } = 1;

    private Health? health;

    protected override bool Begin(EntityController? owner)
    {
        health = controller.Get<Health>();
        health.OrNull()?.OnBeforeDamageDealt.Add((Priority, Scale));
        ShowIcon();
        return true;
    }

    /// <summary>
    /// Removal has to name the same pair that was added, so Priority must not change while the buff
    /// runs.
    /// </summary>
    protected override void End() => health.OrNull()?.OnBeforeDamageDealt.Remove((Priority, Scale));

    private DamagePayload Scale(DamagePayload payload)
    {
        // A hit of 20 at factor 0.5 becomes 10; zero and negative values pass unchanged.
        if (payload.Value > 0f)
        {
            payload.Value *= DamageFactor;
        }

        return payload;
    }
}
