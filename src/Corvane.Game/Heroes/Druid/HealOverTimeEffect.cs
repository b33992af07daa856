namespace Corvane.Game.Heroes;

/// <summary>Heals the target in ticks.</summary>
public sealed class HealOverTimeEffect : NamedBuffEffect
{
    /// <summary>Without one the buff shows no icon.</summary>
    [Authored] public Sprite? buffSprite;

    /// <summary>The heal of one tick at the first level.</summary>
    [Authored] public float healAmount = 1f;

    /// <summary>Added for each further level.</summary>
    [Authored] public float healAmountLevel = 1f;

    /// <summary>The percentage of intelligence added to each tick.</summary>
    [Authored] public float apScale = 20f;

    /// <summary>Seconds between ticks.</summary>
    [Authored] public float tickDelay = 1f;

    /// <summary>Seconds.</summary>
    [Authored] public float duration = 6f;

    /// <summary>Played at each tick.</summary>
    [Authored] public SoundClip? tickSfx;

    /// <summary>A factor on the effect volume.</summary>
    [Authored] public float tickSfxVolume = 1f;

    private AttributeValue healValue;

    public override void LoadAttributes(AttributeController attributeController) =>
        healValue = new AttributeValue(healAmount + (healAmountLevel * attributeController.GetLevel()), 0f)
            + (attributeController.GetAttribute(AttributeConstants.MagicDamage) * apScale / 100f)
            + attributeController.GetAttribute(AttributeConstants.HealPower);

    protected override void Apply(BuffController buffs, EntityController target, EntityController? owner)
    {
        var buff = new HealOverTimeBuff
        {
            Id = buffIdNew,
            Sprite = buffSprite,
            Duration = duration,
            HealValue = healValue,
            TickDelay = tickDelay,
            TickSfx = tickSfx,
            TickSfxVolume = tickSfxVolume,
        };
        buffs.ReceiveBuff(buff, owner);
    }
}
