namespace Corvane.Game.Combat;

/// <summary>Makes the target deal more damage for a while.</summary>
public sealed class DamageModifierEffect : PercentModifierEffect
{
    /// <summary>Percent of extra damage at the first level.</summary>
    [Authored] public float damageFactor = 50f;

    /// <summary>Percent added by each further level.</summary>
    [Authored] public float damageFactorLevel = 25f;

    public DamageModifierEffect() => (buffId, duration) = (BuffId.DmgUp, 6f);

    protected override PercentModifierBuff CreateBuff(int level, float seconds, string id) =>
        new DamageModifierBuff(damageFactor + (damageFactorLevel * level), seconds, buffIcon, id);
}
