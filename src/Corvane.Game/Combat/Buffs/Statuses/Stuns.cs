namespace Corvane.Game.Combat;

/// <summary>A stun is three buffs at once, each stacking by its own rule: a root, a disarm and a tint.</summary>
public static class Stuns
{
    public static Colour Tint => new(61f / 255f, 40f / 255f, 83f / 255f);

    public static void Stun(this BuffController buffs, float seconds, Colour tint, EntityController? owner = null, Sprite? icon = null, bool hardStop = false)
    {
        buffs.ReceiveBuff(new RootBuff { Duration = seconds, HardStop = hardStop, Sprite = icon }, owner);
        buffs.ReceiveBuff(new DisarmBuff { Duration = seconds }, owner);
        buffs.ReceiveBuff(new ChangeColorBuff { Duration = seconds, Color = tint }, owner);
    }
}
