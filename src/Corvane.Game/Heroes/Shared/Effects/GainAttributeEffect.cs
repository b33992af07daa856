namespace Corvane.Game.Heroes;

/// <summary>Adds to one attribute of the target, for good and again each time.</summary>
public sealed class GainAttributeEffect : EffectBase
{
    /// <summary>The attribute's key.</summary>
    [Authored, KnownName(typeof(AttributeKey))] public string attributeId = AttributeConstants.Damage;

    /// <summary>What each activation adds.</summary>
    [Authored] public AttributeValue stackValue = new(0f, 5f);

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) =>
        target.Part<AttributeController>()?.AddAttributeValue(attributeId, stackValue);
}
