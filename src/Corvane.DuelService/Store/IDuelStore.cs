namespace Corvane.DuelService;

/// <summary>Where the service keeps players, their won runs, reports and seasons.</summary>
public interface IDuelStore : IAsyncDisposable
{
    /// <summary>Makes the tables that are missing.</summary>
    Task PrepareAsync(CancellationToken cancel);

    Task<SeasonRecord?> LatestSeasonAsync(CancellationToken cancel);

    /// <summary>Adds a season, unless one of that number is there already.</summary>
    Task AddSeasonAsync(SeasonRecord season, CancellationToken cancel);

    /// <summary>
    /// Runs one login as a whole, apart from every other login of the same id: reads the player (a fresh unbound record
    /// when he is new), the hashes of his runs and those of <paramref name="uploaded"/> that another player's runs have,
    /// asks <paramref name="decide"/>, and keeps what it says to keep.
    /// </summary>
    Task<LoginPlan> LoginAsync(string playerId, IReadOnlyCollection<string> uploaded, Func<PlayerRecord, IReadOnlySet<string>, IReadOnlySet<string>, LoginPlan> decide,
        CancellationToken cancel);

    /// <summary>The salted hash of a player's access code: null when he is not known here, empty before his first login.</summary>
    Task<string?> CodeHashAsync(string playerId, CancellationToken cancel);

    /// <summary>Keeps a report; a second report of the same player by the same reporter changes nothing.</summary>
    Task AddReportAsync(ReportRecord report, CancellationToken cancel);

    /// <summary>A text that changes whenever a run of that rank is added.</summary>
    Task<string> RankVersionAsync(int rank, CancellationToken cancel);

    /// <summary>The newest runs of a rank, newest first.</summary>
    Task<IReadOnlyList<StoredRun>> NewestRunsAsync(int rank, int limit, CancellationToken cancel);

    /// <summary>
    /// A page of the players who logged in during <paramref name="season"/> with a standing above the lowest, best first,
    /// with <paramref name="asker"/>'s own line whether or not it falls on the page (an empty one when he is unknown).
    /// </summary>
    Task<BoardPage> BoardAsync(int season, int offset, int limit, string? asker, CancellationToken cancel);

    Task<long> CountRunsAsync(CancellationToken cancel);

    Task<long> CountReportsAsync(CancellationToken cancel);
}
