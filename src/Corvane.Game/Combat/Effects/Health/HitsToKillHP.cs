namespace Corvane.Game.Combat;

/// <summary>Makes a unit's hit points count hits: whatever gets through its defences takes exactly one.</summary>
public sealed class HitsToKillHP : Component
{
    private const int AfterAllDefences = -99;

    /// <summary>Whether a heal restores at most one hit point too.</summary>
    [Authored] public bool reduceHeal = true;

    protected override void Started()
    {
        this.GetComponentPlugged<HealthBar>()?.ChangeBarLines(1);
        var health = this.RequirePlugged<Health>();
        health.OnBeforeDamageDealt.Add((AfterAllDefences, ExactlyOne));
        if (reduceHeal)
        {
            health.OnBeforeHealDealt.Add((AfterAllDefences, AtMostOne));
        }
    }

    private static DamagePayload ExactlyOne(DamagePayload hit)
    {
        hit.Value = hit.Value > 0f ? 1f : hit.Value;
        return hit;
    }

    private static DamagePayload AtMostOne(DamagePayload heal)
    {
        heal.Value = MathF.Min(heal.Value, 1f);
        return heal;
    }
}
