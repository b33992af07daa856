/*
 * Keeps a fractional total that starts at the constructor's count, grows by the Count of each
 * instance passed to Stack, and shrinks through RemoveStacks, which removes the buff at zero or
 * below.
 */
namespace Corvane.Game.Combat;

/// <summary>Stacks that add up on a unit, for a <see cref="GenericStackPopperEffect"/> to turn into damage.</summary>
public sealed class GenericStackBuff : TimedBuff
{
    public GenericStackBuff(string id, float count, Sprite? sprite)
    {
        Id = id;
        Count = count;
        Sprite = sprite;
    }

    public float Count { get; private set; }

    /// <summary>
    /// The arriving buff must be a GenericStackBuff, or the cast throws.
    /// </summary>
    public override void Stack(BuffBase newInstance)
    {
        Count += ((GenericStackBuff)newInstance).Count;
        // The icon rounds down: 2.7 stacks show as 2.
        Icon.OrNull()?.SetCounter(Count, jiggleworthy: true);
    }

    public void RemoveStacks(float count)
    {
        Count -= count;
        if (Count <= 0f)
        {
            Remove();
        }
    }

    protected override bool Begin(EntityController? owner)
    {
        ShowIcon();
        Icon.OrNull()?.SetCounter(Count, jiggleworthy: true);
        return true;
    }
}
