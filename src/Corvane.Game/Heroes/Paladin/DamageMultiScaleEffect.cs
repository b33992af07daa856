/*
 * Works out its damage ahead of time and keeps it in damageAttribute: Created sets the bare
 * first-level amount, LoadAttributes replaces it with the scaled one, and Activate deals whatever
 * is stored and reports the hit.
 */
namespace Corvane.Game.Heroes;

/// <summary>Outdated: damage to which whole attributes are added, reported to the unit's <see cref="OnDamageController"/>.</summary>
public sealed class DamageMultiScaleEffect : EffectBase
{
    /// <summary>The attributes added.</summary>
    [Authored, KnownName(typeof(AttributeKey))] public List<string> attributesToScale = [];

    /// <summary>At the first level.</summary>
    [Authored] public float Damage;

    /// <summary>Added for each further level.</summary>
    [Authored] public float DamagePerLevel;

    private AttributeValue damageAttribute;
    private OnDamageController? onDamageController;

    public override void LoadAttributes(AttributeController attributeController)
    {
        // Starts afresh, so repeated loads do not pile up. Levels count from zero: Damage 10 and
        // DamagePerLevel 5 give 20 at level 2, before attributes.
        damageAttribute = new AttributeValue(Damage + (DamagePerLevel * attributeController.GetLevel()), 0f);
        foreach (string key in attributesToScale)
        {
            damageAttribute += attributeController.GetAttribute(key);
        }
    }

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        // A null result reports nothing; otherwise the hit's own value is passed on, not the
        // amount asked for.
        if (target.Hurt(damageAttribute.Value, owner) is { } hit)
        {
            onDamageController.OrNull()?.DamageCaused(hit.Value);
        }
    }

    protected override void Created()
    {
        Log.Info($"Deprecated {SceneObject.Name}");
        damageAttribute = new AttributeValue(Damage, 0f);
        onDamageController = this.GetComponentPlugged<OnDamageController>();
    }
}
