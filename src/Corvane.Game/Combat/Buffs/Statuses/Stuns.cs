namespace Corvane.Game.Combat;

/// <summary>A stun is three buffs at once, each stacking by its own rule: a root, a disarm and a tint.</summary>
public static class Stuns
{
    public static Colour Tint => new(61f / 255f, 40f / 255f, 83f / 255f);

    /// <summary>
    /// Makes the three buffs of a stun ahead for one more unit. A stun may catch a whole throng at once, and a bigger one
    /// than ever before far into a long fight; each unit brings its own, so that there are as many as there are units.
    /// </summary>
    public static void KeepSpares()
    {
        SpareBuffs.Keep<RootBuff>();
        SpareBuffs.Keep<DisarmBuff>();
        SpareBuffs.Keep<ChangeColorBuff>();
    }

    /// <summary>A unit that brought buffs is going, and leaves them for the next.</summary>
    public static void ReleaseSpares()
    {
        SpareBuffs.Release<RootBuff>();
        SpareBuffs.Release<DisarmBuff>();
        SpareBuffs.Release<ChangeColorBuff>();
    }

    public static void Stun(this BuffController buffs, float seconds, Colour tint, EntityController? owner = null, Sprite? icon = null, bool hardStop = false)
    {
        var root = SpareBuffs.Take<RootBuff>();
        (root.Duration, root.HardStop, root.Sprite) = (seconds, hardStop, icon);
        buffs.ReceiveBuff(root, owner);
        var disarm = SpareBuffs.Take<DisarmBuff>();
        (disarm.Duration, disarm.HideWeapon, disarm.HideWeaponSprite) = (seconds, false, null);
        buffs.ReceiveBuff(disarm, owner);
        var colouring = SpareBuffs.Take<ChangeColorBuff>();
        (colouring.Duration, colouring.Color) = (seconds, tint);
        buffs.ReceiveBuff(colouring, owner);
    }
}
