namespace Corvane.Game.Combat;

/// <summary>Hands the unit a katana, with damage and haste that last for good.</summary>
public sealed class KatanaMode : UnitComponent
{
    /// <summary>Added to "dmg".</summary>
    [Authored] public AttributeValue damageAttribute;

    /// <summary>Added to "cdr".</summary>
    [Authored] public AttributeValue cooldownAttribute;

    /// <summary>The new weapon.</summary>
    [Authored] public Sprite? katanaSprite;

    protected override void Started()
    {
        GetInParents<GraphicsContainer>()?.SetOriginalWeaponSprite(katanaSprite);
        attributeController.AddAttributeValue(AttributeConstants.Damage, damageAttribute);
        attributeController.AddAttributeValue(AttributeConstants.Cooldown, cooldownAttribute);
    }
}
