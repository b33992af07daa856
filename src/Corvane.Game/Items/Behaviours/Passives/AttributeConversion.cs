/*
 * Listens for attribute changes while enabled, empties the source attribute and adds its converted
 * value to the other; what was converted is not given back on disabling.
 */
namespace Corvane.Game.Items;

/// <summary>Turns all that its unit has or gains of one attribute into another.</summary>
public sealed class AttributeConversion : UnitComponent
{
    [Authored, KnownName(typeof(AttributeKey))] public string fromAttributeName = AttributeConstants.Armor;
    [Authored, KnownName(typeof(AttributeKey))] public string toAttributeName = AttributeConstants.Damage;
    [Authored] public float flatConversionRate = 1;
    [Authored] public float multConversionRate = 1;

    /// <summary>The flat part becomes a percentage.</summary>
    [Authored] public bool flatToMult;

    /// <summary>The percentage becomes a flat part.</summary>
    [Authored] public bool multToFlat;

    protected override void Enabled()
    {
        attributeController.OnAttributeChange += OnArmorChanged;
        // Converts what the unit already has, as the event tells only of later changes.
        OnArmorChanged(fromAttributeName);
    }

    protected override void Disabled() => attributeController.OnAttributeChange -= OnArmorChanged;

    private void OnArmorChanged(string attributeKey)
    {
        var taken = attributeKey == fromAttributeName ? attributeController.GetAttribute(attributeKey) : default;
        // Clearing the source below can raise the event again; the empty value then ends that
        // inner call.
        if (taken.IsClear())
        {
            return;
        }

        var (flat, percent) = (taken.Flat * flatConversionRate, taken.Mult * multConversionRate);
        attributeController.SetAttribute(fromAttributeName, default);
        // With flatToMult alone and rates of 1, 10 flat and 20 percent become 30 percent.
        attributeController.AddAttributeValue(
            toAttributeName,
            (flatToMult ? new AttributeValue(0, flat) : new AttributeValue(flat, 0)) + (multToFlat ? new AttributeValue(percent, 0) : new AttributeValue(0, percent)));
    }
}
