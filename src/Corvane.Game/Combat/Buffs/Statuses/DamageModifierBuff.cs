namespace Corvane.Game.Combat;

/// <summary>A percentage of extra damage for a while.</summary>
public sealed class DamageModifierBuff(float damageFactor, float duration, Sprite? sprite, string id)
    : PercentModifierBuff(AttributeConstants.Damage, damageFactor, duration, sprite, id);
