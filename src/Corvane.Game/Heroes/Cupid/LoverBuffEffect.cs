namespace Corvane.Game.Heroes;

/// <summary>Marks the target as a lover, who pairs with the first other lover to come close enough.</summary>
public sealed class LoverBuffEffect : BuffEffect
{
    [Authored] public string buffId = LoverBuff.LoverId;

    /// <summary>The icon while unpaired.</summary>
    [Authored] public Sprite? startSprite;

    /// <summary>The icon once paired.</summary>
    [Authored] public Sprite? activeSprite;

    [Authored] public float duration = 5f;
    [Authored] public float marriageDuration = 3f;
    [Authored] public float kissRange = 1.5f;

    /// <summary>Cast once by each lover as it pairs.</summary>
    [Authored] public BaseSkill? activationSkill;

    /// <summary>Cast instead when the lover is a boss.</summary>
    [Authored] public BaseSkill? activationSkillBoss;

    protected override void Apply(BuffController buffs, EntityController target, EntityController? owner)
    {
        // Each arrow makes a lover of its target, and most arrows only make one wait longer.
        var lover = SpareBuffs.Take<LoverBuff>();
        (lover.Id, lover.Sprite, lover.ReplacementSprite, lover.Duration) = (buffId, startSprite, activeSprite, duration);
        (lover.MarriageDuration, lover.KissRange) = (marriageDuration, kissRange);
        lover.ActivationSkill = target.IsOfTag(UnitTags.Boss) ? activationSkillBoss : activationSkill;
        buffs.ReceiveBuff(lover, owner);
    }
}
