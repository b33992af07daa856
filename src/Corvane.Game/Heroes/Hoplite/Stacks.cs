namespace Corvane.Game.Heroes;

/// <summary>The counter buff that the stack effects and skills of one unit share.</summary>
public static class Stacks
{
    public const string DefaultId = "consumeStack";

    public static GenericCounterBuff? Counter(this BuffController? buffs, string id) => buffs.OrNull()?.GetBuff<GenericCounterBuff>(id);
}
