namespace Corvane.Game.Combat;

/// <summary>Applies a <see cref="PercentModifierBuff"/> that grows with the caster's level and lasts longer with its "duration".</summary>
public abstract class PercentModifierEffect : NamedBuffEffect
{
    /// <summary>The buff's built-in id.</summary>
    [Authored] public BuffId buffId;

    /// <summary>Without one the buff shows no icon.</summary>
    [Authored] public Sprite? buffIcon;

    /// <summary>Seconds.</summary>
    [Authored] public float duration = 3f;

    private AttributeValue durationBonus;
    private int level;

    public override void LoadAttributes(AttributeController attributeController)
    {
        durationBonus = attributeController.GetAttribute(AttributeConstants.Duration);
        level = attributeController.GetLevel();
    }

    protected sealed override void Apply(BuffController buffs, EntityController target, EntityController? owner) =>
        buffs.ReceiveBuff(CreateBuff(level, duration + durationBonus, IdOr(buffId)), owner);

    protected abstract PercentModifierBuff CreateBuff(int level, float seconds, string id);
}
