/*
 * Reads the target's koiCharges, adds the authored amount and writes back the clamped sum, but
 * only for a unit that has attributes and carries MythicKoiBuff.
 */
namespace Corvane.Game.Fights;

/// <summary>Adds to, or takes from, the target's koi charges, which stay between empty and full.</summary>
public sealed class MythicKoiChargeEffect : EffectBase
{
    private const float Full = 100f;

    [Authored] public float charges = 1f;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (target.OrNull()?.Get<AttributeController>() is not { } attributes || target!.Get<BuffController>()?.HasBuff(nameof(MythicKoiBuff)) != true)
        {
            return;
        }

        float now = attributes.GetAttribute(MythicKoiBuff.ChargesKey).Value;
        float next = Math.Clamp(now + charges, 0f, Full);
        // From 95, a gain of 10 is clamped to 100 and written; at 100 a further gain changes
        // nothing and the write is skipped.
        if (next != now)
        {
            attributes.SetAttribute(MythicKoiBuff.ChargesKey, new AttributeValue(next, 0f));
        }
    }
}
