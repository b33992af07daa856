namespace Corvane.Game.Combat;

/// <summary>A percentage of haste for a while.</summary>
public sealed class AttackSpeedModifierBuff(float factor, float duration, Sprite? sprite, string id)
    : PercentModifierBuff(AttributeConstants.Cooldown, factor, duration, sprite, id);
