namespace Corvane.Game.Heroes;

/// <summary>While Wukong is away, enough damage taken calls him back, the last hit softened.</summary>
public sealed class WKRunOnDamageBehaviour : Component
{
    private const int ChainPriority = 1;

    [Authored] public ToogleGameObjectsSkill? toogleGameObjects;

    /// <summary>What he takes before he gives up the act.</summary>
    [Authored] public float damageThreshold;

    /// <summary>Applied to the hit that ends the act.</summary>
    [Authored] public float damageFactorFinal = 0.25f;

    /// <summary>Applied to the hits before it.</summary>
    [Authored] public float damageFactorNormal = 1f;

    private Health health = null!;
    private float damageThresholdCurrent;

    public DamagePayload CountDown(DamagePayload payload)
    {
        damageThresholdCurrent -= payload.Value;
        if (damageThresholdCurrent > 0f)
        {
            payload.Value *= damageFactorNormal;
            return payload;
        }

        toogleGameObjects.OrNull()?.CancelToogle();
        health.OnBeforeDamageDealt.Remove((ChainPriority, CountDown));
        payload.Value *= damageFactorFinal;
        return payload;
    }

    protected override void Created() => health = this.RequirePlugged<Health>();

    protected override void Enabled()
    {
        damageThresholdCurrent = damageThreshold;
        health.OnBeforeDamageDealt.Add((ChainPriority, CountDown));
    }

    protected override void Disabled() => health.OnBeforeDamageDealt.Remove((ChainPriority, CountDown));
}
