namespace Corvane.Game.Heroes;

/// <summary>Branches on whether the owner holds exactly a full charge, and spends it.</summary>
public sealed class StackConsumerEffect : StackBranchEffect
{
    /// <summary>Leaves one stack rather than none.</summary>
    [Authored] public bool resetOnConsume = true;

    /// <summary>Spends once, on loading, rather than for each target.</summary>
    [Authored] public bool consumeOnLoad;

    /// <summary>The icon after spending.</summary>
    [Authored] public Sprite? countingSprite;

    protected override bool DecidesOnLoad => consumeOnLoad;

    public bool ConsumeStacks(BuffController? buffs)
    {
        if (buffs.Counter(buffId) is not { } stacks || stacks.counter != activationCounter)
        {
            return false;
        }

        stacks.ChangeSprite(countingSprite);
        stacks.SetValue(resetOnConsume ? 1 : 0, jiggleworthy: true);
        return true;
    }

    protected override bool Decide(BuffController? buffs) => ConsumeStacks(buffs);
}
