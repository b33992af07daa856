namespace Corvane.DuelService;

/// <summary>
/// A player as the service keeps him. <see cref="CodeHash"/> is empty until his first login binds his id to his access
/// code; only a salted hash of the code is kept.
/// </summary>
public sealed record PlayerRecord
{
    public required string Id { get; init; }

    public string CodeHash { get; init; } = "";

    public string Name { get; init; } = "";

    public int Icon { get; init; }

    public int Border { get; init; }

    public int Platform { get; init; } = 2;

    public bool Signed { get; init; }

    public RankStanding Standing { get; init; } = RankStanding.Start;

    /// <summary>Won runs uploaded in each rank, Bronze first.</summary>
    public int WinsBronze { get; init; }

    public int WinsSilver { get; init; }

    public int WinsGold { get; init; }

    /// <summary>The season of his last login; 0 before the first.</summary>
    public int Season { get; init; }

    public long LastLogin { get; init; }

    public bool IsBound => CodeHash.Length > 0;
}
