namespace Corvane.Game.Heroes;

/// <summary>Shows over the Artificer how many turrets his armour still pays for.</summary>
public sealed class ArtificerTurretCounter : UnitComponent
{
    private const float TurretsPerArmor = 0.5f;

    /// <summary>The picture behind the number.</summary>
    [Authored] public Sprite? buffIcon;

    private int Affordable => (int)(attributeController.GetAttribute(AttributeConstants.Armor).Value * TurretsPerArmor);

    protected override void Started()
    {
        var counter = new GenericCounterBuff(Affordable, "turretCount", buffIcon) { RemoveOnZero = false };
        this.RequirePlugged<BuffController>().ReceiveBuff(counter);
        attributeController.OnAttributeChange += key =>
        {
            if (key == AttributeConstants.Armor)
            {
                counter.SetValue(Affordable, jiggleworthy: true);
            }
        };
    }
}
