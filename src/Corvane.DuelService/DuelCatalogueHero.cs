namespace Corvane.DuelService;

/// <summary>A hero that duels may field.</summary>
public sealed record DuelCatalogueHero
{
    public required string Id { get; init; }

    /// <summary>How many skins it has; a card's skin is an index below this.</summary>
    public int Skins { get; init; } = 1;

    /// <summary>The most tokens it holds toward its next level.</summary>
    public int TokensToLevel { get; init; } = 5;

    public int MaxLevel { get; init; } = DuelCatalogue.MaxLevel;
}
