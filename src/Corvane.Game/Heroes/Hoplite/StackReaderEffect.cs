namespace Corvane.Game.Heroes;

/// <summary>Branches on whether the owner holds a full charge, and spends nothing.</summary>
public sealed class StackReaderEffect : StackBranchEffect
{
    /// <summary>Looks once, on loading, rather than for each target.</summary>
    [Authored] public bool checkOnLoad;

    protected override bool DecidesOnLoad => checkOnLoad;

    public bool CheckStacks(BuffController? buffs) => buffs.Counter(buffId)?.counter >= activationCounter;

    protected override bool Decide(BuffController? buffs) => CheckStacks(buffs);
}
