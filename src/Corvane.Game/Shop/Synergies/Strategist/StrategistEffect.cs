namespace Corvane.Game.Shop;

/// <summary>The reward for a capture: more damage for a while.</summary>
public sealed class StrategistEffect : BuffEffect
{
    /// <summary>Without one the buff shows no icon.</summary>
    [Authored] public Sprite? buffIcon;

    /// <summary>Seconds.</summary>
    [Authored] public float duration = 10f;

    /// <summary>Percent of extra damage.</summary>
    [Authored] public float damageFactor = 0.5f;

    protected override void Apply(BuffController buffs, EntityController target, EntityController? owner) =>
        buffs.ReceiveBuff(new DamageModifierBuff(damageFactor, duration, buffIcon, "Strategist"), owner);
}
