using Corvane.Game.Duels;

namespace Corvane.DuelService;

/// <summary>How to run the duel service.</summary>
public sealed record DuelServiceOptions
{
    /// <summary>The folder for its SQLite file, made when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Null to read the game's content, which must then be done on the engine's thread: see <see cref="DuelCatalogue.FromContent"/>.</summary>
    public DuelCatalogue? Catalogue { get; init; }

    /// <summary>A PostgreSQL connection string, to keep everything there instead of in SQLite.</summary>
    public string? Postgres { get; init; }

    /// <summary>Where to listen. Empty: plain HTTP on the loopback address at <see cref="Port"/>. Plain HTTP is refused anywhere else.</summary>
    public IReadOnlyList<string> Urls { get; init; } = [];

    /// <summary>The loopback port when no <see cref="Urls"/> are given; 0 takes a free one.</summary>
    public int Port { get; init; }

    /// <summary>
    /// The address that bracket links start with; null for the one the service listens on, or, when it listens on every
    /// address of the machine, the one that each request names.
    /// </summary>
    public string? PublicAddress { get; init; }

    public TimeSpan SeasonLength { get; init; } = TimeSpan.FromDays(28);

    /// <summary>How long a bracket file stays as it is before new runs go into it; none for a service of one player.</summary>
    public TimeSpan BracketRefresh { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>
    /// How long a request's body may take to come whole: as long as the game waits for its answer, after which nobody
    /// is left to read it.
    /// </summary>
    public TimeSpan BodyTime { get; init; } = TimeSpan.FromSeconds(DuelTransfer.TimeLimit);

    /// <summary>Told of the service's warnings and errors. Null leaves them to the usual logging of a web service.</summary>
    public Action<string>? Log { get; init; }

    /// <summary>True when the service is the whole program, so that Ctrl+C and termination signals stop it.</summary>
    public bool OwnsProcess { get; init; }

    /// <summary>Further settings for the web server, such as its certificate, as command-line arguments.</summary>
    public IReadOnlyList<string> Arguments { get; init; } = [];
}
