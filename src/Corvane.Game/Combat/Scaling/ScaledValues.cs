namespace Corvane.Game.Combat;

/// <summary>The ways in which a unit's attributes grow a number that content gives.</summary>
public static class ScaledValues
{
    public static float Sum(float baseValue, List<AttributeScale> scales, AttributeController attributes)
    {
        foreach (var scale in scales)
        {
            baseValue += scale.AmountOf(attributes);
        }

        return baseValue;
    }

    /// <summary>Like <see cref="Sum"/>, but each attribute's percentage multiplies the running total.</summary>
    public static float Compound(float baseValue, List<AttributeScale> scales, AttributeController attributes)
    {
        foreach (var scale in scales)
        {
            baseValue += scale.ShareOf(attributes);
        }

        return baseValue;
    }

    /// <summary>The table's entry for the unit's level, plus its scales, with the unit's damage bonus over the whole.</summary>
    public static float Damage(List<float> byLevel, List<AttributeScale> scales, AttributeController attributes) =>
        attributes.WithDamageBonus(Sum(attributes.AtLevel(byLevel), scales, attributes));

    public static T AtLevel<T>(this AttributeController attributes, List<T> byLevel) => byLevel.SafeIndex(attributes.GetLevel());

    public static float WithDamageBonus(this AttributeController attributes, float damage) =>
        damage + attributes.GetAttribute(AttributeConstants.Damage);

    public static float WithHealPower(this AttributeController attributes, float heal) =>
        heal + attributes.GetAttribute(AttributeConstants.HealPower);

    public static float WithDurationBonus(this AttributeController attributes, float seconds) =>
        seconds + attributes.GetAttribute(AttributeConstants.Duration);

    /// <summary>Takes the level as players see it, counted from 1.</summary>
    public static bool HasReachedLevel(this AttributeController attributes, int level) => attributes.GetLevel() >= level - 1;
}
