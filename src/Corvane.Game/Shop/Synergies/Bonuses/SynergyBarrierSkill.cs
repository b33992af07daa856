namespace Corvane.Game.Shop;

/// <summary>Absorbs damage until it is used up. Barriers of one id share an icon, which shows their sum.</summary>
public sealed class SynergyBarrierSkill : Component
{
    private const float LingerSeconds = 1f;

    /// <summary>Damage left to absorb.</summary>
    [Authored] public float barrierAmount = 10f;

    /// <summary>The picture behind the number.</summary>
    [Authored] public Sprite? barrierIcon;

    /// <summary>The icon's id, unless <see cref="buffIdNew"/> gives one.</summary>
    [Authored] public BuffId barrierId = BuffId.SynergyBarrier;

    /// <summary>An id of the barrier's own.</summary>
    [Authored] public string buffIdNew = "";

    /// <summary>Its place among the unit's defences: armour is at 0, and lower comes later.</summary>
    [Authored] public int priority;

    private Health health = null!;
    private GenericCounterBuff? counterBuff;

    protected override void Created() => health = this.RequirePlugged<Health>();

    protected override void Enabled() => health.OnBeforeDamageDealt += (priority, Absorb);

    protected override void Started()
    {
        string id = buffIdNew.Length > 0 ? buffIdNew : barrierId.ToString();
        var buffs = this.RequirePlugged<BuffController>();
        counterBuff = buffs.GetBuff<GenericCounterBuff>(id);
        if (counterBuff is not null)
        {
            counterBuff.AddValue((int)barrierAmount);
        }
        else if (barrierAmount > 0f)
        {
            buffs.ReceiveBuff(counterBuff = new GenericCounterBuff((int)barrierAmount, id, barrierIcon));
        }
    }

    protected override void Disabled() => health.OnBeforeDamageDealt -= (priority, Absorb);

    private DamagePayload Absorb(DamagePayload payload)
    {
        float absorbed = MathF.Min(payload.Value, barrierAmount);
        if (absorbed <= 0f)
        {
            return payload;
        }

        int shown = (int)barrierAmount;
        barrierAmount -= absorbed;
        payload.Value -= absorbed;
        counterBuff?.AddValue((int)barrierAmount - shown);
        if (barrierAmount <= 0f)
        {
            SceneObject.Destroy(LingerSeconds);
        }

        return payload;
    }
}
