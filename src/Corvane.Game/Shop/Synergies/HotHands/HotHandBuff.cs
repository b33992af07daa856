/*
 * Counts the hands a unit has gathered and adds one more helping of cooldown for each. Begin and
 * Stack both end in AddHand, so the running count stays on this one instance.
 */
namespace Corvane.Game.Shop;

/// <summary>Haste that adds up with each hand and is never taken back.</summary>
public sealed class HotHandBuff : TimedBuff
{
    private readonly AttributeValue factor;
    private int count;

    public HotHandBuff(AttributeValue factor, Sprite? sprite)
    {
        Id = "HotHand";
        Sprite = sprite;
        this.factor = factor;
    }

    /// <summary>
    /// The newcomer's own factor is ignored: each stack adds the one given at construction.
    /// </summary>
    public override void Stack(BuffBase newInstance) => AddHand();

    protected override bool Begin(EntityController? owner)
    {
        ShowIcon();
        AddHand();
        return true;
    }

    private void AddHand()
    {
        count++;
        controller.Get<AttributeController>()?.AddAttributeValue(AttributeConstants.Cooldown, factor);
        Icon.OrNull()?.SetCounter(count, jiggleworthy: true);
    }
}
