namespace Corvane.Game.Combat;

/// <summary>
/// Buffs that come and go all fight long, such as the three of a stun, taken again once their unit is done with them:
/// when they end, or when they merely stacked onto one of their id that was already there. Whoever takes one sets
/// every value it needs afresh, and keeps no hold of it after handing it to a unit.
/// </summary>
public static class SpareBuffs
{
    private static readonly Dictionary<Type, Stack<BuffBase>> Resting = [];

    /// <summary>
    /// A kind of buff seldom has more spares than this. Its room among the spares is made with its first buff, which is
    /// new anyway, so that giving that one back in the middle of a fight makes no garbage.
    /// </summary>
    private const int UsualSpares = 4;

    public static T Take<T>() where T : BuffBase, new()
    {
        if (!Resting.TryGetValue(typeof(T), out var resting))
        {
            Resting[typeof(T)] = resting = new(UsualSpares);
        }

        if (resting.TryPop(out var spare))
        {
            spare.IsResting = false;
            return (T)spare;
        }

        return Make<T>();
    }

    /// <summary>Makes a spare ahead, for an owner that brings room for a buff that may come to it in the thick of a fight.</summary>
    public static void Keep<T>() where T : BuffBase, new() => GiveBack(Make<T>());

    /// <summary>Lets one spare of a kind go, if one waits: for an owner that kept one and is going.</summary>
    public static void Drop<T>() where T : BuffBase => (Resting.GetValueOrDefault(typeof(T)))?.TryPop(out _);

    // Whichever spare comes next may be one that had only ever stacked, so each has its clock from the start.
    private static T Make<T>() where T : BuffBase, new()
    {
        var made = new T { IsSpare = true };
        (made as TimedBuff)?.PrepareTimer();
        return made;
    }

    /// <summary>Puts away a buff that was taken here; any other is left to be dropped.</summary>
    internal static void GiveBack(BuffBase buff)
    {
        if (!buff.IsSpare || buff.IsResting)
        {
            return;
        }

        buff.Clear();
        buff.IsResting = true;
        if (!Resting.TryGetValue(buff.GetType(), out var resting))
        {
            Resting[buff.GetType()] = resting = [];
        }

        resting.Push(buff);
    }
}
