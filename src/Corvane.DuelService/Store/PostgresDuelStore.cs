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

    protected override async Task HoldRunsAsync(DbConnection connection, DbTransaction transaction, IReadOnlyCollection<string> hashes, CancellationToken cancel)
    {
        // A login holds only its own player's row, so two ids sending the same run at once both found that nobody else
        // had it, and both kept it. The locks go in one order, so that two logins never each wait for the other.
        foreach (var hash in hashes.Order(StringComparer.Ordinal))
        {
            await Run(connection, transaction, "SELECT pg_advisory_xact_lock(hashtextextended(@hash, 0))", cancel, ("hash", hash));
        }
    }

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
