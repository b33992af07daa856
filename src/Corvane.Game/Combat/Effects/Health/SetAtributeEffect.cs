namespace Corvane.Game.Combat;

/// <summary>Overwrites one attribute of the target.</summary>
public sealed class SetAtributeEffect : EffectBase
{
    /// <summary>The attribute's key.</summary>
    [Authored, KnownName(typeof(AttributeKey))] public string attKey = AttributeConstants.MaxHealth;

    /// <summary>Its new value.</summary>
    [Authored] public AttributeValue attValue = new(5f, 0f);

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) =>
        target.Part<AttributeController>()?.SetAttribute(attKey, attValue);
}
