namespace Corvane.Game.Combat;

/// <summary>Keeps the target from using its skills.</summary>
public sealed class DisarmEffect : CrowdControlEffect
{
    /// <summary>Seconds.</summary>
    [Authored] public AttributeValue durationBase = new(3f, 0f);

    /// <summary>Whether the target's weapon is swapped meanwhile.</summary>
    [Authored] public bool hideWeapon;

    /// <summary>What it holds instead, if anything.</summary>
    [Authored] public Sprite? hideWeaponSprite;

    protected override void Apply(BuffController buffs, EntityController target, EntityController? owner)
    {
        var disarm = new DisarmBuff
        {
            Duration = SecondsOn(target, durationBase),
            Sprite = buffIcon,
            HideWeapon = hideWeapon,
            HideWeaponSprite = hideWeaponSprite,
        };
        buffs.ReceiveBuff(disarm, owner);
    }
}
