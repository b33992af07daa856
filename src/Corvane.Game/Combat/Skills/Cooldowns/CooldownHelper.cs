namespace Corvane.Game.Combat;

/// <summary>The one rule by which haste turns a base time into seconds.</summary>
public static class CooldownHelper
{
    /// <summary>The slowest that a unit's cooldowns can run.</summary>
    public const float cdSlowCap = 0.01f;

    /// <summary>The slowest that a boss's cooldowns can run.</summary>
    public const float cdSlowCapBoss = 0.75f;

    /// <summary>How much a point of slow weighs against a point of haste.</summary>
    public const float cdSlowScale = 0.75f;

    private const float ShortestCooldown = 0.01f;

    /// <summary>How fast cooldowns run at a haste percentage: 2 at 100, less than 1 when it is negative.</summary>
    public static float CalculateCooldownScale(float cooldownMult, bool isBoss)
    {
        if (cooldownMult >= 0f)
        {
            return MathF.Round(100f + cooldownMult) / 100f;
        }

        float stretch = MathF.Round(100f - (cooldownMult * cdSlowScale)) / 100f;
        return MathF.Max(1f / stretch, isBoss ? cdSlowCapBoss : cdSlowCap);
    }

    /// <summary>The modifier's flat part adds seconds and its percentage is haste. A base of 0 or less is left alone.</summary>
    public static float CalculateCooldown(float baseCooldown, AttributeValue totalModifier, bool isBoss)
    {
        if (baseCooldown <= 0f)
        {
            return baseCooldown;
        }

        float seconds = baseCooldown + totalModifier.Flat;
        return seconds == 0f ? 0f : MathF.Max(seconds / CalculateCooldownScale(totalModifier.Mult, isBoss), ShortestCooldown);
    }
}
