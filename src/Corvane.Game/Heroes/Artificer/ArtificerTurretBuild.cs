namespace Corvane.Game.Heroes;

/// <summary>Pays for each turret with armour, stops the building when it runs short, and dresses the Artificer in what is left.</summary>
public sealed class ArtificerTurretBuild : UnitComponent
{
    private const float FortressArmor = 10f;

    /// <summary>The price of one turret.</summary>
    [Authored] public float armorCost = 2f;

    /// <summary>The cast that builds a turret.</summary>
    [Authored] public CastOnStillLego castOnStill = null!;

    private SkinController? skinController;

    protected override void Started()
    {
        skinController = this.GetComponentPlugged<SkinController>();
        castOnStill.OnActivated += Pay;
        ApplyTier(AttributeConstants.Armor);
        attributeController.OnAttributeChange += ApplyTier;
    }

    private void Pay() => attributeController.AddAttributeValue(AttributeConstants.Armor, -armorCost);

    private void ApplyTier(string key)
    {
        if (key != AttributeConstants.Armor)
        {
            return;
        }

        float currentArmor = attributeController.GetAttribute(key).Value;
        bool canPay = currentArmor >= armorCost;
        if (!canPay)
        {
            castOnStill.Disable();
        }
        else if (!castOnStill.IsEnabled())
        {
            castOnStill.Enable();
        }

        skinController.OrNull()?.ChangeExtraID(!canPay ? "artificerT1" : currentArmor < FortressArmor ? "artificerT2" : "artificerT3");
    }
}
