namespace Corvane.Game.Combat;

/// <summary>Turns one hit into exactly 1 damage for each charge. It comes after block, so a blocked hit costs it nothing.</summary>
public sealed class BarkskinBuff : ShieldBuff
{
    public BarkskinBuff(int quantity, float duration, Sprite? sprite, string id)
        : base(BlockBuff.ChainPriority - 1)
    {
        Quantity = quantity;
        Duration = duration;
        Sprite = sprite;
        Id = id;
    }

    public override DamagePayload TakeHit(DamagePayload payload)
    {
        if (payload.Value is > 0f and not 1f)
        {
            SpendCharge();
            payload.Value = 1f;
        }

        return payload;
    }
}
