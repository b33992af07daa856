namespace Corvane.DuelService;

/// <summary>A hero that duels may field.</summary>
public sealed record DuelCatalogueHero
{
    public required string Id { get; init; }

    /// <summary>How many skins it has; a card's skin is an index below this.</summary>
    public int Skins { get; init; } = 1;

    /// <summary>The tokens that take it to its next level: it holds fewer, as the last of them levels it up at once.</summary>
    public int TokensToLevel { get; init; } = 5;

    public int MaxLevel { get; init; } = DuelCatalogue.MaxLevel;
}
