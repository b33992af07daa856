namespace Corvane.Game.Combat;

/// <summary>A defence with charges, which meets hits after armour and ends when its charges or its time run out.</summary>
public abstract class ShieldBuff(int priority) : TimedBuff
{
    /// <summary>Kept, so that a shield that is taken on and off all fight long makes no garbage.</summary>
    private Func<DamagePayload, DamagePayload>? takeHit;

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

    /// <summary>
    /// One given no charges, as the Knight's when an armour break has taken all his armour, takes no hold: it would turn
    /// a hit away while its icon counted none left.
    /// </summary>
    protected override bool Begin(EntityController? owner)
    {
        if (Quantity <= 0)
        {
            return false;
        }

        controller.Get<Health>()?.OnBeforeDamageDealt.Add((priority, takeHit ??= TakeHit));
        StartTimer(Duration);
        ShowIcon();
        ShowCharges();
        return true;
    }

    protected override void End() => controller.Get<Health>()?.OnBeforeDamageDealt.Remove((priority, takeHit ??= TakeHit));

    internal override void Clear()
    {
        base.Clear();
        (Quantity, Duration) = (0, 0f);
    }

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
