namespace Corvane.Game.Combat;

/// <summary>A defence with charges, which meets hits after armour and ends when its charges or its time run out.</summary>
public abstract class ShieldBuff(int priority) : TimedBuff
{
    /// <summary>Charges left.</summary>
    public int Quantity { get; set; }

    /// <summary>Seconds; with 0 or less only the charges count.</summary>
    public float Duration { get; set; }

    public abstract DamagePayload TakeHit(DamagePayload payload);

    /// <summary>Only an application with more charges than are left changes anything.</summary>
    public override void Stack(BuffBase newInstance)
    {
        var arriving = (ShieldBuff)newInstance;
        if (arriving.Quantity <= Quantity)
        {
            return;
        }

        Quantity = arriving.Quantity;
        RestartTimer(arriving.Duration > 0f ? arriving.Duration : SecondsLeft);
        ShowCharges();
    }

    protected override bool Begin(EntityController? owner)
    {
        controller.Get<Health>()?.OnBeforeDamageDealt.Add((priority, TakeHit));
        StartTimer(Duration);
        ShowIcon();
        ShowCharges();
        return true;
    }

    protected override void End() => controller.Get<Health>()?.OnBeforeDamageDealt.Remove((priority, TakeHit));

    protected void SpendCharge()
    {
        Quantity--;
        ShowCharges();
        if (Quantity <= 0)
        {
            Remove();
        }
    }

    private void ShowCharges() => Icon.OrNull()?.SetCounter(Quantity, jiggleworthy: true);
}
