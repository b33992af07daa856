namespace Corvane.Game.Library;

/// <summary>
/// Picks items at random by their chances, but keeps the recent picks honest: each pick favours the items that lag
/// behind their share of the last few, so every full round of picks holds each item exactly as often as its chance says.
/// </summary>
public abstract class PseudoRandomDistribution<T> : Component
{
    [Authored] public ChanceTable<T>[] ItemChances = [];

    private readonly List<T> history = [];

    /// <summary>The next item, or the type's default when no row has a chance above 0.</summary>
    public T? GetRandomItem()
    {
        if (!HasAnyChance())
        {
            return default;
        }

        UpdateWeights();
        var total = 0f;
        foreach (var row in ItemChances)
        {
            if (row.weightedChance > 0)
            {
                total += row.weightedChance;
            }
        }

        var roll = Rng.Float(0, total);
        foreach (var row in ByWeight())
        {
            if (roll < row.weightedChance)
            {
                return Save(row.item);
            }

            roll -= row.weightedChance;
        }

        // The roll fell on the far end, or the round is complete and every weight is 0: start a new round.
        return ResetGetRandomItem();
    }

    protected void Reset()
    {
        history.Clear();
        foreach (var row in ItemChances)
        {
            row.weightedChance = row.baseChance;
        }
    }

    internal T? ResetGetRandomItem()
    {
        Reset();
        return GetRandomItem();
    }

    internal void UpdateWeights()
    {
        if (history.Count == 0)
        {
            Reset();
            return;
        }

        var all = TotalChance();
        var comparer = EqualityComparer<T>.Default;
        foreach (var row in ItemChances)
        {
            var seen = 0;
            foreach (var item in history)
            {
                if (comparer.Equals(item, row.item))
                {
                    seen++;
                }
            }

            row.weightedChance = (((float)row.baseChance / all) - ((float)seen / history.Count)) * all;
        }
    }

    internal T Save(T item)
    {
        var size = CalculateHistorySize();
        if (history.Count >= size)
        {
            history.RemoveRange(0, history.Count - (size - 1));
        }

        history.Add(item);
        return item;
    }

    internal int CalculateHistorySize() => TotalChance() / GreatestCommonDivisor(BaseChances());

    internal static int GreatestCommonDivisor(int[] numbers)
    {
        var result = numbers[0];
        for (var i = 1; i < numbers.Length; i++)
        {
            result = GreatestCommonDivisor(result, numbers[i]);
        }

        return result;
    }

    internal static int GreatestCommonDivisor(int a, int b)
    {
        while (b != 0)
        {
            (a, b) = (b, a % b);
        }

        return a;
    }

    private bool HasAnyChance()
    {
        foreach (var row in ItemChances)
        {
            if (row.baseChance > 0)
            {
                return true;
            }
        }

        return false;
    }

    private int TotalChance()
    {
        var total = 0;
        foreach (var row in ItemChances)
        {
            total += row.baseChance;
        }

        return total;
    }

    private int[] BaseChances()
    {
        var chances = new int[ItemChances.Length];
        for (var i = 0; i < chances.Length; i++)
        {
            chances[i] = ItemChances[i].baseChance;
        }

        return chances;
    }

    /// <summary>The rows that can still come up, lightest first; rows of equal weight keep their order.</summary>
    private List<ChanceTable<T>> ByWeight()
    {
        var rows = new List<ChanceTable<T>>(ItemChances.Length);
        foreach (var row in ItemChances)
        {
            if (row.weightedChance >= 0)
            {
                rows.Add(row);
            }
        }

        // List.Sort is not stable; a tie falls back on table order.
        rows.Sort((a, b) =>
        {
            var byWeight = a.weightedChance.CompareTo(b.weightedChance);
            return byWeight != 0 ? byWeight : Array.IndexOf(ItemChances, a).CompareTo(Array.IndexOf(ItemChances, b));
        });
        return rows;
    }
}
