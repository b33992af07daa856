/*
 * Holds the SQL for players, runs, reports and seasons, and leaves to its subclasses only what
 * differs between databases. Each public method opens a connection of its own, builds commands
 * through the shared helpers and disposes the connection on return, so no state passes between
 * calls except through the tables. Most methods are a single statement; the login is one
 * transaction that locks the player, asks the caller's function what to do, then commits or rolls
 * back. Readers take columns by position, so each SELECT list and the code that reads it must
 * change together. Repeated inserts are settled by the tables' keys and ON CONFLICT, not by
 * checking first.
 */
using System.Data.Common;

namespace Corvane.DuelService;

/// <summary>
/// The store in plain SQL that both databases understand, every value passed as a parameter. The two kinds differ only in
/// how they open a connection, number rows and hold a player's row for the length of a login.
/// </summary>
public abstract class SqlDuelStore : IDuelStore
{
    /// <summary>
    /// ReadPlayerAsync reads these by position, 0 for id up to 14 for last_login. A column put in
    /// the middle shifts all those after it, so a new one belongs at the end.
    /// </summary>
    private const string PlayerColumns =
        "id, code_hash, name, icon, border, platform, signed, rank, bracket, points, wins_bronze, wins_silver, wins_gold, season, last_login";

    /// <summary>A player's standing as one number: see <see cref="BoardRow.Ladder"/>.</summary>
    private const string Score = "(((rank * 5) + 5 - bracket) * 100 + points)";

    /// <summary>Who is on a season's board: he logged in during it, signed, and has climbed above the lowest step.</summary>
    private const string OnBoard = $"season = @season AND signed = 1 AND {Score} > 0";

    /// <summary>The column type of a row number that the database gives out itself.</summary>
    protected abstract string RowNumberColumn { get; }

    /// <summary>What follows a query that reads a row to change it, so that another login of the same id waits.</summary>
    protected abstract string LockRow { get; }

    /// <summary>
    /// Can run at every start, since each statement skips what exists. For the same reason a column
    /// added to the schema text does not reach a table that is already there.
    /// </summary>
    public async Task PrepareAsync(CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        foreach (var statement in Schema())
        {
            await Run(connection, null, statement, cancel);
        }
    }

    public async Task<SeasonRecord?> LatestSeasonAsync(CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        // The highest number is the latest season; an empty table gives no row and so null.
        await using var reader = await Command(connection, null, "SELECT number, started_at, arena, variant FROM seasons ORDER BY number DESC LIMIT 1")
            .ExecuteReaderAsync(cancel);
        return await reader.ReadAsync(cancel) ? new SeasonRecord(Int(reader, 0), Long(reader, 1), Int(reader, 2), Int(reader, 3)) : null;
    }

    /// <summary>
    /// Does not say whether its row went in. When two services add the same number the first one
    /// stands, so a caller must read the latest season again, as SeasonCalendar does.
    /// </summary>
    public async Task AddSeasonAsync(SeasonRecord season, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await Run(connection, null, "INSERT INTO seasons (number, started_at, arena, variant) VALUES (@number, @started, @arena, @variant) ON CONFLICT (number) DO NOTHING",
            cancel, ("number", season.Number), ("started", season.StartedAt), ("arena", season.Arena), ("variant", season.Variant));
    }

    public async Task<LoginPlan> LoginAsync(string playerId, IReadOnlyCollection<string> uploaded, Func<PlayerRecord, IReadOnlySet<string>, IReadOnlySet<string>, LoginPlan> decide,
        CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await using var transaction = await BeginWritingAsync(connection, cancel);
        try
        {
            // Makes sure there is a row to lock, as a lock on a missing row would hold nothing.
            // The column defaults make it a valid unbound player.
            await Run(connection, transaction, "INSERT INTO players (id) VALUES (@id) ON CONFLICT (id) DO NOTHING", cancel, ("id", playerId));
            // Takes the row lock before the hashes are read, so another login of this id cannot
            // add runs between that read and the commit.
            var player = await ReadPlayerAsync(connection, transaction, playerId, cancel);
            var hashes = new HashSet<string>(StringComparer.Ordinal);
            await using (var reader = await Command(connection, transaction, "SELECT hash FROM runs WHERE player_id = @id", ("id", playerId)).ExecuteReaderAsync(cancel))
            {
                while (await reader.ReadAsync(cancel))
                {
                    hashes.Add(reader.GetString(0));
                }
            }

            // Must come before the lookups below. Looking first would let two ids both find the
            // same run free and both keep it.
            await HoldRunsAsync(connection, transaction, uploaded, cancel);
            var others = new HashSet<string>(StringComparer.Ordinal);
            foreach (var hash in uploaded)
            {
                // The player's own copies are left out here; they are already in the first set, so
                // the decision can tell a repeat of his own from a run someone else has.
                await using var command = Command(connection, transaction, "SELECT 1 FROM runs WHERE hash = @hash AND player_id <> @id LIMIT 1", ("hash", hash), ("id", playerId));
                if (await command.ExecuteScalarAsync(cancel) is not null)
                {
                    others.Add(hash);
                }
            }

            // Runs while the transaction and its locks are held, so it should be quick and must
            // not wait on another login of this id. If it throws, the transaction is disposed
            // without a commit and nothing is kept.
            var plan = decide(player, hashes, others);
            if (plan.Keep is not { } keep)
            {
                // Also undoes the row inserted at the top, so a new player whose login is not kept
                // stays unknown. Any runs in such a plan are ignored.
                await transaction.RollbackAsync(cancel);
                return plan;
            }

            // The id is set again from the argument, so whatever record the decision returns, only
            // the locked row is written.
            await WritePlayerAsync(connection, transaction, keep with { Id = playerId }, cancel);
            foreach (var run in plan.Runs ?? [])
            {
                // A run sent twice in one upload, or kept before, meets the unique pair of player
                // and hash and is skipped without failing the login. The upload time is the
                // record's LastLogin, the same for all runs of one login.
                await Run(connection, transaction,
                    "INSERT INTO runs (player_id, hash, rank, season, card, uploaded_at) VALUES (@player, @hash, @rank, @season, @card, @at) ON CONFLICT (player_id, hash) DO NOTHING",
                    cancel, ("player", playerId), ("hash", run.Hash), ("rank", run.Rank), ("season", run.Season), ("card", run.Card), ("at", keep.LastLogin));
            }

            await transaction.CommitAsync(cancel);
            return plan;
        }
        finally
        {
            // Reached after a commit, a rollback or an exception, but not when BeginWritingAsync
            // itself throws, so an override of that must give back whatever it took before
            // failing.
            EndWriting();
        }
    }

    public async Task<string?> CodeHashAsync(string playerId, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await using var command = Command(connection, null, "SELECT code_hash FROM players WHERE id = @id", ("id", playerId));
        // No row gives a null scalar, which passes through as null; a row not yet bound gives the
        // empty text.
        return await command.ExecuteScalarAsync(cancel) as string;
    }

    /// <summary>
    /// The first report stands whole: a later one by the same reporter does not refresh the name,
    /// icon or time.
    /// </summary>
    public async Task AddReportAsync(ReportRecord report, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await Run(connection, null,
            "INSERT INTO reports (reporter_id, reported_id, reported_name, icon, border, platform, reported_at) VALUES (@reporter, @reported, @name, @icon, @border, @platform, @at) ON CONFLICT (reporter_id, reported_id) DO NOTHING",
            cancel, ("reporter", report.ReporterId), ("reported", report.ReportedId), ("name", report.ReportedName), ("icon", report.Icon),
            ("border", report.Border), ("platform", report.Platform), ("at", report.At));
    }

    public async Task<string> RankVersionAsync(int rank, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        // Runs are only ever added, each with a higher number, so the highest tells every change; the index finds it at once.
        await using var command = Command(connection, null, "SELECT COALESCE(MAX(id), 0) FROM runs WHERE rank = @rank", ("rank", rank));
        // A rank without runs gives "0", since COALESCE replaces the null that MAX returns over no
        // rows.
        return Convert.ToString(await command.ExecuteScalarAsync(cancel), System.Globalization.CultureInfo.InvariantCulture)!;
    }

    public async Task<IReadOnlyList<StoredRun>> NewestRunsAsync(int rank, int limit, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        // The card is as uploaded, but name, icon, border and platform come from the player's row
        // as it is now. Ordering by row number lets the index on rank and id serve the query.
        await using var reader = await Command(connection, null,
            "SELECT r.id, r.card, p.id, p.name, p.icon, p.border, p.platform FROM runs r JOIN players p ON p.id = r.player_id WHERE r.rank = @rank ORDER BY r.id DESC LIMIT @limit",
            ("rank", rank), ("limit", limit)).ExecuteReaderAsync(cancel);
        var runs = new List<StoredRun>();
        while (await reader.ReadAsync(cancel))
        {
            runs.Add(new StoredRun(Long(reader, 0), reader.GetString(1), reader.GetString(2), reader.GetString(3), Int(reader, 4), Int(reader, 5), Int(reader, 6)));
        }

        return runs;
    }

    public async Task<BoardPage> BoardAsync(int season, int offset, int limit, string? asker, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        var me = asker ?? "";
        await using var count = Command(connection, null, $"SELECT COUNT(*) FROM players WHERE {OnBoard}", ("season", season));
        var total = Convert.ToInt64(await count.ExecuteScalarAsync(cancel), System.Globalization.CultureInfo.InvariantCulture);

        // The name of a player whom the asker reported stays hidden from him here as everywhere else.
        const string Columns = "p.id, CASE WHEN EXISTS (SELECT 1 FROM reports r WHERE r.reporter_id = @me AND r.reported_id = p.id) THEN '' ELSE p.name END, "
            + "p.icon, p.border, p.rank, p.bracket, p.points, p.wins_bronze + p.wins_silver + p.wins_gold, p.season";
        var rows = new List<BoardRow>();
        // The id settles equal scores, which makes the order complete; without it tied players
        // could appear on two pages or on none.
        await using (var reader = await Command(connection, null, $"SELECT {Columns} FROM players p WHERE {OnBoard} ORDER BY {Score} DESC, p.id ASC LIMIT @limit OFFSET @offset",
            ("season", season), ("me", me), ("limit", limit), ("offset", offset)).ExecuteReaderAsync(cancel))
        {
            while (await reader.ReadAsync(cancel))
            {
                // Counts on from the offset: at offset 20 the first row has place 21 and the next
                // 22.
                rows.Add(Row(reader, offset + rows.Count + 1, me));
            }
        }

        // If the asker is on this page his row already has its place, and the queries below are
        // skipped.
        var own = rows.Find(row => row.IsAsker);
        if (own is null && me.Length > 0)
        {
            BoardRow mine;
            int lastSeason;
            // Searches by id alone, so a player who last logged in during an earlier season is
            // found too.
            await using (var reader = await Command(connection, null, $"SELECT {Columns} FROM players p WHERE p.id = @me", ("me", me)).ExecuteReaderAsync(cancel))
            {
                if (!await reader.ReadAsync(cancel))
                {
                    // Never seen here: no place and nothing won yet, which is all there is to say of him.
                    return new BoardPage(total, rows, BoardRow.Newcomer);
                }

                (mine, lastSeason) = (Row(reader, 0, me), Int(reader, 8));
            }

            // Score is worked out in C# and compared with the SQL formula, so the two must agree:
            // rank 1, bracket 3 and 40 points give (5 + 5 - 3) * 100 + 40 = 740. Otherwise the
            // place stays 0, and a last login in season 4 seen from season 6 passes the standing
            // through AfterSeasons(2). A last season of 0, or one later than the season asked for,
            // shows the starting standing.
            if (lastSeason == season && mine.Score > 0)
            {
                // Ties are broken by id, as on the page, so that his place is the one he would have there.
                await using var ahead = Command(connection, null, $"SELECT COUNT(*) FROM players WHERE {OnBoard} AND ({Score} > @score OR ({Score} = @score AND id < @me))",
                    ("season", season), ("score", mine.Score), ("me", me));
                own = mine with { Place = Convert.ToInt64(await ahead.ExecuteScalarAsync(cancel), System.Globalization.CultureInfo.InvariantCulture) + 1 };
            }
            else
            {
                // Not on this season's board: he stands where his next login would put him.
                own = lastSeason == season ? mine : mine with { Standing = lastSeason > 0 && lastSeason < season ? mine.Standing.AfterSeasons(season - lastSeason) : RankStanding.Start };
            }
        }

        // The own line is null only when no asker was given.
        return new BoardPage(total, rows, own);
    }

    public Task<long> CountRunsAsync(CancellationToken cancel) => CountAsync("runs", cancel);

    public Task<long> CountReportsAsync(CancellationToken cancel) => CountAsync("reports", cancel);

    public abstract ValueTask DisposeAsync();

    /// <summary>
    /// Returns an open connection that the caller must dispose. Opening a second while holding one
    /// can stall where connections are limited, as each holder may wait for another's.
    /// </summary>
    protected abstract Task<DbConnection> OpenAsync(CancellationToken cancel);

    /// <summary>Begins a transaction that writes; <see cref="EndWriting"/> follows it in every case.</summary>
    protected virtual async Task<DbTransaction> BeginWritingAsync(DbConnection connection, CancellationToken cancel) =>
        await connection.BeginTransactionAsync(cancel);

    /// <summary>
    /// Empty because ending the transaction is enough by default; an override releases what its
    /// BeginWritingAsync took.
    /// </summary>
    protected virtual void EndWriting()
    {
    }

    /// <summary>
    /// Holds the uploaded runs until the login commits, so that a login of another id with the same runs waits and then
    /// finds them taken. None is needed where only one login writes at a time.
    /// </summary>
    protected virtual Task HoldRunsAsync(DbConnection connection, DbTransaction transaction, IReadOnlyCollection<string> hashes, CancellationToken cancel) =>
        Task.CompletedTask;

    /// <summary>
    /// The count of changed rows is dropped, so an insert skipped by ON CONFLICT looks the same as
    /// one that went in.
    /// </summary>
    protected static async Task Run(DbConnection connection, DbTransaction? transaction, string sql, CancellationToken cancel, params (string Name, object Value)[] parameters)
    {
        await using var command = Command(connection, transaction, sql, parameters);
        await command.ExecuteNonQueryAsync(cancel);
    }

    private static DbCommand Command(DbConnection connection, DbTransaction? transaction, string sql, params (string Name, object Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        foreach (var (name, value) in parameters)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            // Values are declared non-null; a database null would have to be passed as
            // DBNull.Value.
            parameter.Value = value;
            command.Parameters.Add(parameter);
        }

        return command;
    }

    /// <summary>
    /// Expects the column order of BoardAsync's list, whose ninth column, the season, is read there
    /// instead. An empty asker matches nobody.
    /// </summary>
    private static BoardRow Row(DbDataReader reader, long place, string asker) =>
        new(place, reader.GetString(1), Int(reader, 2), Int(reader, 3), new RankStanding(Int(reader, 4), Int(reader, 5), Int(reader, 6)), Int(reader, 7),
            asker.Length > 0 && reader.GetString(0) == asker);

    /// <summary>
    /// Converts rather than casts, because the integer type a provider returns depends on the
    /// column and the database. A value too large for an int throws instead of wrapping.
    /// </summary>
    private static int Int(DbDataReader reader, int column) => Convert.ToInt32(reader.GetValue(column), System.Globalization.CultureInfo.InvariantCulture);

    private static long Long(DbDataReader reader, int column) => Convert.ToInt64(reader.GetValue(column), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Order matters: runs refers to players, and the indexes need runs. The defaults must describe
    /// a newcomer, as a login inserts only the id: rank 0, bracket 5 and 0 points score 0, which
    /// keeps him off the board. The unique and primary keys are what the ON CONFLICT clauses name,
    /// so neither can change alone.
    /// </summary>
    private IEnumerable<string> Schema() =>
    [
        "CREATE TABLE IF NOT EXISTS players (id TEXT PRIMARY KEY, code_hash TEXT NOT NULL DEFAULT '', name TEXT NOT NULL DEFAULT '', "
        + "icon INTEGER NOT NULL DEFAULT 0, border INTEGER NOT NULL DEFAULT 0, platform INTEGER NOT NULL DEFAULT 2, signed INTEGER NOT NULL DEFAULT 0, "
        + "rank INTEGER NOT NULL DEFAULT 0, bracket INTEGER NOT NULL DEFAULT 5, points INTEGER NOT NULL DEFAULT 0, wins_bronze INTEGER NOT NULL DEFAULT 0, "
        + "wins_silver INTEGER NOT NULL DEFAULT 0, wins_gold INTEGER NOT NULL DEFAULT 0, season INTEGER NOT NULL DEFAULT 0, last_login BIGINT NOT NULL DEFAULT 0)",
        $"CREATE TABLE IF NOT EXISTS runs (id {RowNumberColumn}, player_id TEXT NOT NULL REFERENCES players (id), hash TEXT NOT NULL, "
        + "rank INTEGER NOT NULL, season INTEGER NOT NULL, card TEXT NOT NULL, uploaded_at BIGINT NOT NULL, UNIQUE (player_id, hash))",
        "CREATE INDEX IF NOT EXISTS runs_by_rank ON runs (rank, id)",
        "CREATE INDEX IF NOT EXISTS runs_by_hash ON runs (hash)",
        "CREATE TABLE IF NOT EXISTS reports (reporter_id TEXT NOT NULL, reported_id TEXT NOT NULL, reported_name TEXT NOT NULL, icon INTEGER NOT NULL, "
        + "border INTEGER NOT NULL, platform INTEGER NOT NULL, reported_at BIGINT NOT NULL, PRIMARY KEY (reporter_id, reported_id))",
        "CREATE TABLE IF NOT EXISTS seasons (number INTEGER PRIMARY KEY, started_at BIGINT NOT NULL, arena INTEGER NOT NULL, variant INTEGER NOT NULL)",
    ];

    private async Task<long> CountAsync(string table, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        // A table name cannot be a parameter, so the choice is between two fixed texts; any name
        // but "runs" counts reports.
        await using var command = Command(connection, null, table == "runs" ? "SELECT COUNT(*) FROM runs" : "SELECT COUNT(*) FROM reports");
        return Convert.ToInt64(await command.ExecuteScalarAsync(cancel), System.Globalization.CultureInfo.InvariantCulture);
    }

    private async Task<PlayerRecord> ReadPlayerAsync(DbConnection connection, DbTransaction transaction, string id, CancellationToken cancel)
    {
        // The lock lasts until the transaction ends, not until the reader closes.
        await using var reader = await Command(connection, transaction, $"SELECT {PlayerColumns} FROM players WHERE id = @id {LockRow}", ("id", id)).ExecuteReaderAsync(cancel);
        if (!await reader.ReadAsync(cancel))
        {
            throw new InvalidOperationException("A player's row vanished inside its own login.");
        }

        return new PlayerRecord
        {
            Id = reader.GetString(0),
            CodeHash = reader.GetString(1),
            Name = reader.GetString(2),
            Icon = Int(reader, 3),
            Border = Int(reader, 4),
            Platform = Int(reader, 5),
            Signed = Int(reader, 6) != 0,
            Standing = new RankStanding(Int(reader, 7), Int(reader, 8), Int(reader, 9)),
            WinsBronze = Int(reader, 10),
            WinsSilver = Int(reader, 11),
            WinsGold = Int(reader, 12),
            Season = Int(reader, 13),
            LastLogin = Long(reader, 14),
        };
    }

    /// <summary>
    /// Overwrites every column but the id, so the record should be built from the one just read; a
    /// property left at its default would reset what was kept. Signed is stored as 1 or 0, which
    /// the board's filter compares with 1.
    /// </summary>
    private static Task WritePlayerAsync(DbConnection connection, DbTransaction transaction, PlayerRecord player, CancellationToken cancel) =>
        Run(connection, transaction,
            "UPDATE players SET code_hash = @code, name = @name, icon = @icon, border = @border, platform = @platform, signed = @signed, rank = @rank, "
            + "bracket = @bracket, points = @points, wins_bronze = @bronze, wins_silver = @silver, wins_gold = @gold, season = @season, last_login = @login WHERE id = @id",
            cancel, ("code", player.CodeHash), ("name", player.Name), ("icon", player.Icon), ("border", player.Border), ("platform", player.Platform),
            ("signed", player.Signed ? 1 : 0), ("rank", player.Standing.Rank), ("bracket", player.Standing.Bracket), ("points", player.Standing.Points),
            ("bronze", player.WinsBronze), ("silver", player.WinsSilver), ("gold", player.WinsGold), ("season", player.Season), ("login", player.LastLogin),
            ("id", player.Id));
}
