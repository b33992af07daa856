namespace Corvane.Game.Combat;

/// <summary>A stun is three buffs at once, each stacking by its own rule: a root, a disarm and a tint.</summary>
public static class Stuns
{
    public static Colour Tint => new(61f / 255f, 40f / 255f, 83f / 255f);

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
