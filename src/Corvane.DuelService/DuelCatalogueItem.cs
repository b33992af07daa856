namespace Corvane.DuelService;

/// <summary>An item of the game's list. Every item is a known id; only those <see cref="Offered"/> go into made-up parties.</summary>
public sealed record DuelCatalogueItem
{
    public int Index { get; init; }

    public int Cost { get; init; }

    /// <summary>Never to be had in a duel, so that no party won there holds it, on a hero or in the bag.</summary>
    public bool Banned { get; init; }

    /// <summary>Sold in duels and kept when equipped.</summary>
    public bool Offered { get; init; }
}
