namespace Corvane.Game.Combat;

/// <summary>Shows over the unit which hit of an <see cref="XHitsDoStuffEffect"/> comes next.</summary>
public sealed class XHitsCounterPluggin : Component
{
    /// <summary>The effect whose count is shown.</summary>
    [Authored] public XHitsDoStuffEffect xHitsDoStuff = null!;

    /// <summary>The icon behind the number.</summary>
    [Authored] public Sprite? buffCountIcon;

    /// <summary>The icon when the next hit is the special one.</summary>
    [Authored] public Sprite? buffReadyIcon;

    /// <summary>The counter's id, unless <see cref="buffIdNew"/> gives one.</summary>
    [Authored] public BuffId buffId = BuffId.HeroSpecific1;

    /// <summary>An id of the designer's own.</summary>
    [Authored] public string buffIdNew = "";

    private GenericCounterBuff? genericCounterRef;

    protected override void Created() => xHitsDoStuff.OnHitsChanged += HitsChanged;

    protected override void Started() => CreateIcon();

    private GenericCounterBuff CreateIcon()
    {
        if (genericCounterRef is null)
        {
            genericCounterRef = new GenericCounterBuff(1, BuffIds.Resolve(buffIdNew, buffId), buffCountIcon);
            this.GetComponentPlugged<BuffController>()?.ReceiveBuff(genericCounterRef, this.GetComponentPlugged<EntityController>());
        }

        return genericCounterRef;
    }

    private void HitsChanged(int hits)
    {
        var counter = CreateIcon();
        if (hits == xHitsDoStuff.HitsToTrigger - 1)
        {
            counter.ChangeSprite(buffReadyIcon);
            counter.ClearCounter();
        }
        else
        {
            counter.ChangeSprite(buffCountIcon);
            counter.SetValue(hits + 1, jiggleworthy: true);
        }
    }
}
