namespace Corvane.Game.Combat;

/// <summary>
/// Buffs that come and go all fight long, such as the three of a stun, taken again once their unit is done with them:
/// when they end, or when they merely stacked onto one of their id that was already there. Whoever takes one sets
/// every value it needs afresh, and keeps no hold of it after handing it to a unit.
/// </summary>
public static class SpareBuffs
{
    private static readonly Dictionary<Type, Stack<BuffBase>> Resting = [];

    public static T Take<T>() where T : BuffBase, new()
    {
        if (Resting.TryGetValue(typeof(T), out var resting) && resting.TryPop(out var spare))
        {
            spare.IsResting = false;
            return (T)spare;
        }

        return new T { IsSpare = true };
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
