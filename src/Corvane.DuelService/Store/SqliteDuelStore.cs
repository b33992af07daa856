using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Corvane.DuelService;

/// <summary>The store in one SQLite file: the default, for the service inside the game or for a small group.</summary>
public sealed class SqliteDuelStore(string file) : SqlDuelStore
{
    /// <summary>SQLite lets one writer in at a time; waiting here is cheaper than waiting on its lock.</summary>
    private readonly SemaphoreSlim writer = new(1, 1);

    private readonly string connectionString = new SqliteConnectionStringBuilder { DataSource = file, Pooling = true, DefaultTimeout = 30 }.ToString();

    protected override string RowNumberColumn => "INTEGER PRIMARY KEY AUTOINCREMENT";

    protected override string LockRow => "";

    public override ValueTask DisposeAsync()
    {
        // Closes the pooled connections to this file only, so that it can be moved or opened again at once.
        using (var connection = new SqliteConnection(connectionString))
        {
            SqliteConnection.ClearPool(connection);
        }

        writer.Dispose();
        return ValueTask.CompletedTask;
    }

    protected override async Task<DbConnection> OpenAsync(CancellationToken cancel)
    {
        var connection = new SqliteConnection(connectionString);
        await connection.OpenAsync(cancel);
        await Run(connection, null, "PRAGMA journal_mode = WAL; PRAGMA foreign_keys = ON; PRAGMA synchronous = NORMAL", cancel);
        return connection;
    }

    protected override async Task<DbTransaction> BeginWritingAsync(DbConnection connection, CancellationToken cancel)
    {
        await writer.WaitAsync(cancel);
        try
        {
            return await connection.BeginTransactionAsync(cancel);
        }
        catch
        {
            writer.Release();
            throw;
        }
    }

    protected override void EndWriting() => writer.Release();
}
