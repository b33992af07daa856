namespace Corvane.Game.Heroes;

/// <summary>Shows over the unit how many charges an effect has left.</summary>
public sealed class ChargesCounterPlugin : UnitComponent
{
    /// <summary>The effect whose charges are shown.</summary>
    [Authored] public ChargesLegoEffect chargeHaver = null!;

    /// <summary>The counter's icon.</summary>
    [Authored] public Sprite? sprite;

    /// <summary>The counter's built-in id.</summary>
    [Authored] public BuffId buffId;

    /// <summary>An id of the designer's own, which takes its place.</summary>
    [Authored] public string buffIdNew = "";

    private GenericCounterBuff? buffRef;

    public void ChargesChange(int charges)
    {
        if (buffRef is null)
        {
            buffRef = new GenericCounterBuff(charges, BuffIds.Resolve(buffIdNew, buffId), sprite);
            this.GetComponentPlugged<BuffController>()?.ReceiveBuff(buffRef, entity);
        }
        else
        {
            buffRef.SetValue(charges, jiggleworthy: true);
        }
    }

    protected override void Created()
    {
        base.Created();
        chargeHaver.OnChargesChange += ChargesChange;
    }
}
