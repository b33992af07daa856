namespace Corvane.Game.Heroes;

/// <summary>Adds armour to its unit for as long as it is enabled.</summary>
public sealed class TurtleExtraArmor : UnitComponent
{
    /// <summary>The flat armour added.</summary>
    [Authored] public float baseArmor = 3f;

    /// <summary>The percentage added.</summary>
    [Authored] public float armorScale = 20f;

    private AttributeValue totalBonusArmor;

    protected override void Created()
    {
        base.Created();
        totalBonusArmor = new AttributeValue(baseArmor, armorScale);
    }

    protected override void Enabled() => attributeController.AddAttributeValue(AttributeConstants.Armor, totalBonusArmor);

    protected override void Disabled() => attributeController.RemoveAttributeValue(AttributeConstants.Armor, totalBonusArmor);
}
