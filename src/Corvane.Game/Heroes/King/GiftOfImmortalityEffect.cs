namespace Corvane.Game.Heroes;

/// <summary>The target takes no damage for the rest of its life.</summary>
public sealed class GiftOfImmortalityEffect : EffectBase
{
    private const int BeforeArmour = 8;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (target.OrNull()?.Get<Health>() is { } health)
        {
            health.OnBeforeDamageDealt += (BeforeArmour, Cancel);
        }
    }

    private static DamagePayload Cancel(DamagePayload payload)
    {
        payload.Value = 0;
        return payload;
    }
}
