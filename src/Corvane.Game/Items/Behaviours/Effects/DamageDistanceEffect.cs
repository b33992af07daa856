namespace Corvane.Game.Items;

/// <summary>Damage that grows with "ap" and falls off with the distance from the owner.</summary>
public sealed class DamageDistanceEffect : EffectBase
{
    /// <summary>Dealt at any distance, with this percentage of "ap".</summary>
    [Authored] public float damageBase = 10;
    [Authored] public float scaleBase = 50;

    /// <summary>Added in full close by, with this percentage of "ap".</summary>
    [Authored] public float damageExtra = 30;
    [Authored] public float scaleExtra = 150;
    [Authored] public float maxDamageDistance = 2;
    [Authored] public float minDamageDistance = 6.5f;

    private AttributeValue power;
    private AttributeValue damageModifier;

    public override void LoadAttributes(AttributeController attributeController) =>
        (power, damageModifier) = (attributeController.GetAttribute("ap"), attributeController.GetAttribute(AttributeConstants.Damage));

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (target.Exists() && owner.Exists())
        {
            var nearness = Maths.InverseLerp(minDamageDistance, maxDamageDistance, Vector2.Distance(target.Transform.Position, owner.Transform.Position));
            var damage = Plus(damageBase, power * (scaleBase / 100)) + (nearness * Plus(damageExtra, power * (scaleExtra / 100)));
            target.Hurt(Plus(damage, damageModifier), owner);
        }
    }

    private static float Plus(float number, AttributeValue bonus) => (new AttributeValue(number, 0) + bonus).Value;
}
