/*
 * Works out a hit in LoadAttributes and deals it in Activate. SetDamage only stores the base,
 * which reaches finalDamage when LoadAttributes next runs, so the order is SetDamage,
 * LoadAttributes, Activate. A target without Health is passed over.
 */
namespace Corvane.Game.Heroes;

/// <summary>Deals a damage set from outside, plus the caster's attributes, and reports what it dealt.</summary>
public sealed class DamageManualEffect : EffectBase
{
    [Authored, KnownName(typeof(AttributeKey))] public List<string> scales = [AttributeConstants.Damage];

    private OnDamageController? onDamageController;
    private float finalDamage;

    public float mutableBaseDamage { get; private set; }

    public void SetDamage(float damage) => mutableBaseDamage = damage;

    public override void LoadAttributes(AttributeController attributeController)
    {
        var total = new AttributeValue(mutableBaseDamage, 0);
        foreach (var key in scales)
        {
            total += attributeController.GetAttribute(key);
        }

        finalDamage = total.Value;
    }

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!target.Exists() || target.Get<Health>() is not { } health)
        {
            return;
        }

        var dealt = health.TakeDamage(DamagePayload.Lend(finalDamage, owner));
        // Reports the value that TakeDamage hands back, which may differ from finalDamage; without
        // a controller the hit still lands and nothing is reported.
        onDamageController.OrNull()?.DamageCaused(dealt.Value);
    }

    protected override void Created() => onDamageController = this.GetComponentPlugged<OnDamageController>();
}
