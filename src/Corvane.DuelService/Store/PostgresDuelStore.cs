using System.Data;
using System.Data.Common;
using Npgsql;

namespace Corvane.DuelService;

/// <summary>The store in a PostgreSQL database, for a service that many players share.</summary>
public sealed class PostgresDuelStore(string connectionString) : SqlDuelStore
{
    private readonly NpgsqlDataSource source = NpgsqlDataSource.Create(connectionString);

    /// <summary>
    /// One place for each connection the pool may hold. A request waits here for its turn as long as its sender waits:
    /// the pool itself gives up on a waiting request after its timeout, and a busy moment then answered with errors.
    /// </summary>
    private readonly SemaphoreSlim turns = new(new NpgsqlConnectionStringBuilder(connectionString).MaxPoolSize);

    protected override string RowNumberColumn => "BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY";

    protected override string LockRow => "FOR UPDATE";

    public override ValueTask DisposeAsync() => source.DisposeAsync();

    protected override async Task<DbConnection> OpenAsync(CancellationToken cancel)
    {
        await turns.WaitAsync(cancel);
        var connection = source.CreateConnection();
        var left = 0;
        void Leave()
        {
            if (Interlocked.Exchange(ref left, 1) == 0)
            {
                turns.Release();
            }
        }

        connection.StateChange += (_, change) =>
        {
            if (change.CurrentState == ConnectionState.Closed)
            {
                Leave();
            }
        };
        try
        {
            await connection.OpenAsync(cancel);
            return connection;
        }
        catch
        {
            Leave();
            await connection.DisposeAsync();
            throw;
        }
    }
}
