namespace Corvane.Game.Heroes;

/// <summary>Makes the buff of a <see cref="GenericAttributeEffect"/> grow with some attributes of its caster.</summary>
public sealed class ModifierGenericAttributePlugin : UnitComponent
{
    /// <summary>The attributes that count.</summary>
    [Authored, KnownName(typeof(AttributeKey))] public List<string> scales = [];

    /// <summary>The percentage of each, in the same order.</summary>
    [Authored] public List<float> factors = [100f];

    /// <summary>Adds their worth to the buff's percentage. It wins over <see cref="valueToFlat"/>.</summary>
    [Authored] public bool valueToMult;

    /// <summary>Adds their worth to the buff's flat part. With neither flag, each part goes to its like.</summary>
    [Authored] public bool valueToFlat;

    /// <summary>The effect whose bonus is written.</summary>
    [Authored] public GenericAttributeEffect genericAttributeEffect = null!;

    protected override void Enabled() => attributeController.OnAttributeChange += AttributeChanged;

    protected override void Started() => WriteBonus();

    protected override void Disabled() => attributeController.OnAttributeChange -= AttributeChanged;

    private void AttributeChanged(string key)
    {
        if (scales.Contains(key))
        {
            WriteBonus();
        }
    }

    private void WriteBonus()
    {
        AttributeValue bonus = default;
        for (int i = 0; i < scales.Count; i++)
        {
            var value = attributeController.GetAttribute(scales[i]);
            var counted = valueToMult ? new AttributeValue(0f, value.Value) : valueToFlat ? new AttributeValue(value.Value, 0f) : value;
            bonus += counted * factors[i] / 100f;
        }

        genericAttributeEffect.BonusValue = bonus;
    }
}
