namespace Corvane.Game.Combat;

/// <summary>
/// Buffs that come and go all fight long, such as the three of a stun, taken again once their unit is done with them:
/// when they end, or when they merely stacked onto one of their id that was already there. Whoever takes one sets
/// every value it needs afresh, and keeps no hold of it after handing it to a unit.
/// </summary>
public static class SpareBuffs
{
    private static readonly Dictionary<Type, Stack<BuffBase>> Resting = [];

    /// <summary>For each kind: how many owners that brought one are there, and how many were ever made.</summary>
    private static readonly Dictionary<Type, (int Owners, int Made)> Counts = [];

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

    /// <summary>
    /// Makes a spare ahead, for an owner that brings room for a buff that may come to it in the thick of a fight. The
    /// spares are shared: an owner that comes when as many were made as there are owners, such as a summon in the place
    /// of one that went, makes none.
    /// </summary>
    public static void Keep<T>() where T : BuffBase, new()
    {
        var (owners, made) = Counts.GetValueOrDefault(typeof(T));
        Counts[typeof(T)] = (owners + 1, made);
        if (made <= owners)
        {
            GiveBack(Make<T>());
        }
    }

    /// <summary>An owner that kept a spare is going; what it brought stays for whoever comes next.</summary>
    public static void Release<T>() where T : BuffBase
    {
        if (Counts.TryGetValue(typeof(T), out var counts) && counts.Owners > 0)
        {
            Counts[typeof(T)] = counts with { Owners = counts.Owners - 1 };
        }
    }

    // Whichever spare comes next may be one that had only ever stacked, so each has its clock from the start.
    private static T Make<T>() where T : BuffBase, new()
    {
        var (owners, count) = Counts.GetValueOrDefault(typeof(T));
        Counts[typeof(T)] = (owners, count + 1);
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
