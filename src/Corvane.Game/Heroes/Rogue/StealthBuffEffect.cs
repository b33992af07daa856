/*
 * Hands a new StealthBuff to the target's buff controller, or does nothing if the target has no
 * GraphicsContainer to fade.
 */
namespace Corvane.Game.Heroes;

/// <summary>Puts the target into stealth.</summary>
public sealed class StealthBuffEffect : BuffEffect
{
    protected override void Apply(BuffController buffs, EntityController target, EntityController? owner)
    {
        if (target.GetComponentPlugged<GraphicsContainer>() is { } looks)
        {
            buffs.ReceiveBuff(new StealthBuff("RogueStealth", looks), owner);
        }
    }
}
