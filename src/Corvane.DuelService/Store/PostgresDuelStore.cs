using System.Data.Common;
using Npgsql;

namespace Corvane.DuelService;

/// <summary>The store in a PostgreSQL database, for a service that many players share.</summary>
public sealed class PostgresDuelStore(string connectionString) : SqlDuelStore
{
    private readonly NpgsqlDataSource source = NpgsqlDataSource.Create(connectionString);

    protected override string RowNumberColumn => "BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY";

    protected override string LockRow => "FOR UPDATE";

    public override ValueTask DisposeAsync() => source.DisposeAsync();

    protected override async Task<DbConnection> OpenAsync(CancellationToken cancel) => await source.OpenConnectionAsync(cancel);
}
