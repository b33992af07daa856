namespace Corvane.Game.Library;

/// <summary>One row of a <see cref="PseudoRandomDistribution{T}"/>: an item and how often it should come up.</summary>
public sealed class ChanceTable<T>
{
    /// <summary>The item's share against the other rows; 0 leaves it out.</summary>
    [Authored] public int baseChance;

    [Authored] public T item = default!;

    /// <summary>The weight of the next pick, worked out again before each one. Below 0 once the item is ahead of its share.</summary>
    public float weightedChance;

    public int BaseChance => baseChance;

    public T Item => item;

    public float WeightedChance
    {
        get => weightedChance;
        set => weightedChance = value;
    }
}
