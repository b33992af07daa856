namespace Corvane.Game.Heroes;

/// <summary>A heal to which multiples of several attributes are added.</summary>
public sealed class HealMultiScaleEffect : EffectBase
{
    /// <summary>At the first level.</summary>
    [Authored] public float HealAmount;

    /// <summary>Added for each further level.</summary>
    [Authored] public float HealPerLevel;

    /// <summary>For each attribute: the flat part is added to it, and the sum is multiplied by the other part (1 for once).</summary>
    [Authored] public List<AttKeyValue> attributesToScale = [new(AttributeConstants.HealPower, new AttributeValue(0f, 1f))];

    private AttributeValue healAttribute;

    public override void LoadAttributes(AttributeController attributeController)
    {
        healAttribute = new AttributeValue(HealAmount + (HealPerLevel * attributeController.GetLevel()), 0f);
        foreach (var scale in attributesToScale)
        {
            healAttribute += (attributeController.GetAttribute(scale.Key) + new AttributeValue(scale.Value.Flat, 0f)) * scale.Value.Mult;
        }
    }

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) => target.Heal(healAttribute.Value, owner);

    protected override void Created() => healAttribute = new AttributeValue(HealAmount, 0f);
}
