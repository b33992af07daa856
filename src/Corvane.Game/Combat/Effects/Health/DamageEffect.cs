namespace Corvane.Game.Combat;

/// <summary>The older damage effect, with a fixed step per level. New content uses <see cref="DamageReworkEffect"/>.</summary>
public sealed class DamageEffect : EffectBase
{
    /// <summary>Damage at the first level.</summary>
    [Authored] public float Damage;

    /// <summary>Damage added by each further level.</summary>
    [Authored] public float DamagePerLevel;

    private float? loadedDamage;
    private OnDamageController? onDamageController;

    public override void LoadAttributes(AttributeController attributeController) =>
        loadedDamage = attributeController.WithDamageBonus(Damage + (DamagePerLevel * attributeController.GetLevel()));

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (target.Hurt(loadedDamage ?? Damage, owner) is { } dealt)
        {
            onDamageController.OrNull()?.DamageCaused(dealt.Value);
        }
    }

    /// <summary>Holds until the next load.</summary>
    public void SetAbsoluteDamage(float damage) => loadedDamage = damage;

    protected override void Created()
    {
        if (SceneObject.Name != "OxygenDamage")
        {
            Log.Info($"DEPRECATED DAMAGE AT: {SceneObject.Name} - {SceneObject.Root.Name}");
        }

        onDamageController = this.GetComponentPlugged<OnDamageController>();
    }
}
