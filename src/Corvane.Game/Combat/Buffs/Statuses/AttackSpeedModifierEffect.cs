namespace Corvane.Game.Combat;

/// <summary>Gives the target haste for a while.</summary>
public sealed class AttackSpeedModifierEffect : PercentModifierEffect
{
    /// <summary>Percent of haste at the first level.</summary>
    [Authored] public float factor = 0.5f;

    /// <summary>Percent added by each further level.</summary>
    [Authored] public float factorPerLevel = 0.25f;

    public AttackSpeedModifierEffect() => buffId = BuffId.AtkSpeedBerserk;

    protected override PercentModifierBuff CreateBuff(int level, float seconds, string id) =>
        new AttackSpeedModifierBuff(factor + (factorPerLevel * level), seconds, buffIcon, id);
}
