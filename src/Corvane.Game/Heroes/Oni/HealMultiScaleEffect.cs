namespace Corvane.Game.Heroes;

/// <summary>A heal to which multiples of several attributes are added.</summary>
public sealed class HealMultiScaleEffect : EffectBase
{
    /// <summary>At each level, the last for any level beyond: 6/10/14, or one number for all.</summary>
    [Authored] public List<float> HealAmount = [0f];

    /// <summary>For each attribute: the flat part is added to it, and the sum is multiplied by the other part (1 for once).</summary>
    [Authored] public List<AttKeyValue> attributesToScale = [new(AttributeConstants.HealPower, new AttributeValue(0f, 1f))];

    private AttributeValue healAttribute;

    public override void LoadAttributes(AttributeController attributeController)
    {
        healAttribute = new AttributeValue(attributeController.AtLevel(HealAmount), 0f);
        foreach (var scale in attributesToScale)
        {
            healAttribute += (attributeController.GetAttribute(scale.Key) + new AttributeValue(scale.Value.Flat, 0f)) * scale.Value.Mult;
        }
    }

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) => target.Heal(healAttribute.Value, owner);

    protected override void Created() => healAttribute = new AttributeValue(HealAmount.SafeIndex(0), 0f);
}
