using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Corvane.Game.Duels;

/// <summary>The opponents: the bracket file that the server data names, its download, and the cache it is merged into.</summary>
public sealed partial class DuelDatabase
{
    /// <summary>
    /// The cache is written from one download, enciphered: a third longer at most. One far larger was not written by
    /// the game, and is not read into memory.
    /// </summary>
    public const long LargestCache = 2L * DuelTransfer.LargestDownload;

    /// <summary>Bad lines of one file that are named in the log; the rest are only counted.</summary>
    private const int ProblemsLogged = 5;

    /// <summary>Each download takes a new number; one that finds a newer number on its return is thrown away.</summary>
    private static int downloadNumber;
    private static CancellationTokenSource? downloadCancel;

    /// <summary>Reads of the cache that the game has yet to take over.</summary>
    private static int readsUnderWay;

    /// <summary>One merge or read at a time: one that replaces another waits until the other has let go of the files.</summary>
    private static readonly object CacheWriting = new();

    /// <summary>The cache is being read beside the game, and the opponents held may not yet be those it keeps.</summary>
    public static bool IsReadingCache => readsUnderWay > 0;

    /// <summary>The key of a rank's bracket file in the server data.</summary>
    public static string BracketKey(DuelRanks rank) => rank switch
    {
        DuelRanks.Bronze => "bronze",
        DuelRanks.Silver => "silver",
        DuelRanks.Gold => "gold",
        DuelRanks.Ranked => "ranked",
        _ => throw new ArgumentOutOfRangeException(nameof(rank), rank, "There is no bracket of this rank."),
    };

    /// <summary>Takes a new ServerData reply and checks the bracket file of the current rank.</summary>
    public static void UpdateServerData(JObject server)
    {
        if (server[TimestampKey] is null && serverData[TimestampKey] is null)
        {
            return;
        }

        serverData = new JObject { [TimestampKey] = server[TimestampKey]?.DeepClone(), [BracketsKey] = server[BracketsKey]?.DeepClone() };
        UpdateServerData();
    }

    /// <summary>
    /// Uses the cache when it holds the file that the service names and nothing was loaded since; otherwise fetches the
    /// file again. The name is taken over only once a fetched file has been merged.
    /// </summary>
    public static void UpdateServerData()
    {
        if (serverData[BracketsKey] is not JObject brackets || brackets[BracketKey(DuelRankManager.CurrentRank)] is not JObject bracket)
        {
            return;
        }

        // The name is kept in the save, which refuses a text longer than its longest: with such a name, every save
        // after the download was refused whole, the won runs waiting for upload and the match history with it.
        if (bracket["fileName"] is not JValue { Type: JTokenType.String } nameValue || PieceShape.Text.Misfit(nameValue) is not null
            || bracket["fileLink"] is not JValue { Type: JTokenType.String } linkValue)
        {
            Log.Warning($"The server data names no bracket file for {DuelRankManager.CurrentRank}: {PieceShape.Describe(bracket)}");
            StartReading(null, "");
            return;
        }

        string fileName = (string)nameValue!;
        if (fileName == bracketFileName && !UpToDate)
        {
            StartReading((string)linkValue!, fileName);
            return;
        }

        UpToDate = false;
        StartDownload((string)linkValue!, fileName);
    }

    /// <summary>Loads the cache of merged opponents. False when there is none, or when some of it could not be read.</summary>
    public static bool LoadFromFile()
    {
        List<string> warnings = [];
        CacheRead read = ReadCache(new SimpleEncrypt(), KnownCards.Copy(), warnings, CancellationToken.None);
        warnings.ForEach(Log.Warning);
        return Take(read);
    }

    /// <summary>Fetches a bracket file; a newer request replaces one on its way. The link must be https, or http to this computer.</summary>
    public static void StartDownload(string link, string fileName)
    {
        if (!Uri.TryCreate(link, UriKind.Absolute, out Uri? address) || !DuelTransfer.IsAllowed(address))
        {
            Log.Warning($"Error downloading file: the link {PieceShape.Describe(link)} is not https");
            StartReading(null, "");
            return;
        }

        int number = NextRequest(downloads: true, out CancellationToken cancel);
        Instance.OrNull()?.StartRoutine(Download(address, fileName, number, cancel));
    }

    /// <summary>A player drawn evenly from the loaded opponents; none when there are none.</summary>
    public static PlayerCard? GetRandomOpponent() => playerDatabase.Count == 0 ? null : playerDatabase.Values.ElementAt(Rng.Int(0, playerDatabase.Count));

    /// <summary>A player drawn evenly among those with a run that reached the turn, and one of those runs of his.</summary>
    public static (PlayerCard Player, RunCard Run)? GetRandomOpponent(int turn)
    {
        List<PlayerCard> players = [.. playerDatabase.Values.Where(player => player.Runs.Exists(run => run.HasTurn(turn)))];
        if (players.Count == 0)
        {
            return null;
        }

        PlayerCard player = players[Rng.Int(0, players.Count)];
        List<RunCard> runs = player.Runs.FindAll(run => run.HasTurn(turn));
        return (player, runs[Rng.Int(0, runs.Count)]);
    }

    /// <summary>
    /// Merges a downloaded bracket file into the cache. None, with the cache left as it was, when no line held a usable
    /// run. <paramref name="written"/> tells whether the cache now holds them: when the disk refused, the good cache of
    /// before is still there whole, and still the one the saved name stands for.
    /// </summary>
    private static Dictionary<string, PlayerCard>? ProcessPrepFile(SimpleEncrypt? cipher, KnownCards known, List<string> warnings, CancellationToken cancel, out bool written)
    {
        written = false;
        string downloaded;
        try
        {
            downloaded = DataFiles.ReadText(BracketDownloadFile);
        }
        catch (IOException failure)
        {
            warnings.Add($"The downloaded bracket file cannot be read: {failure.Message}");
            return null;
        }
        finally
        {
            DataFiles.Delete(BracketDownloadFile);
        }

        var (merged, problems, lines) = ReadPlayers(downloaded, null, known, warnings, cancel);
        foreach (PlayerCard empty in merged.Values.Where(player => player.Runs.Count == 0).ToList())
        {
            merged.Remove(empty.PlayerID);
        }

        if (problems > 0)
        {
            warnings.Add($"The bracket file had {problems} unusable lines of {lines}");
        }

        if (merged.Count == 0)
        {
            warnings.Add("The bracket file held no usable run; the cache stays as it was.");
            return null;
        }

        // Each line goes into the text as soon as it is made, rather than all of them held first and joined after.
        var cache = new StringBuilder();
        var buffer = new StringBuilder();
        foreach (PlayerCard player in merged.Values)
        {
            string line = DuelJson.Print(buffer, writer => player.Write(writer, DuelJson.CamelCase));
            cache.Append(cipher is null ? line : cipher.Encrypt(line)).Append('\n');
        }

        // Past this point the cache changes, so a newer download or a quit no longer stops the work: what is on the
        // disk and what the game holds stay one and the same file.
        cancel.ThrowIfCancellationRequested();
        try
        {
            DataFiles.WriteText(BracketDataFile, cache.ToString());
            written = true;
        }
        catch (IOException failure)
        {
            warnings.Add($"The bracket cache cannot be written, and keeps the opponents of before for the next start: {failure.Message}");
        }

        return merged;
    }

    /// <summary>
    /// Everything that a fetched file costs beyond its transfer: it is kept aside, read, checked, merged and enciphered
    /// into the cache, which is read back only when it kept what it held before. Runs away from the main thread, on copies of what it needs from the game, and
    /// logs nothing itself; the result is taken over whole. None when a newer download or the game's quit stopped it
    /// before the cache changed.
    /// </summary>
    private static BracketMerge? Merge(string downloaded, SimpleEncrypt cipher, bool enciphers, KnownCards known, CancellationToken cancel)
    {
        lock (CacheWriting)
        {
            List<string> warnings = [];
            try
            {
                cancel.ThrowIfCancellationRequested();
                try
                {
                    DataFiles.WriteText(BracketDownloadFile, downloaded);
                }
                catch (IOException failure)
                {
                    warnings.Add($"Error downloading file: {failure.Message}");
                    return new BracketMerge(null, ReadCache(cipher, known, warnings, CancellationToken.None), warnings);
                }

                // A cache just written holds the merged players line for line, so they are what a read of it would give;
                // reading it back cost as much again as the merge in garbage, and paused the game for it.
                Dictionary<string, PlayerCard>? merged = ProcessPrepFile(enciphers ? cipher : null, known, warnings, cancel, out bool written);
                return merged is null ? new BracketMerge(null, ReadCache(cipher, known, warnings, CancellationToken.None), warnings)
                    : written ? new BracketMerge(merged, new CacheRead(merged, Whole: true), warnings) { IsWritten = true }
                    : new BracketMerge(merged, default, warnings);
            }
            catch (OperationCanceledException) when (cancel.IsCancellationRequested)
            {
                DataFiles.Delete(BracketDownloadFile);
                return null;
            }
        }
    }

    /// <summary>Reads the cache of merged opponents, or leaves it unread when it is missing, too long or cannot be opened.</summary>
    private static CacheRead ReadCache(SimpleEncrypt cipher, KnownCards known, List<string> warnings, CancellationToken cancel)
    {
        if (!DataFiles.Exists(BracketDataFile))
        {
            return default;
        }

        string text;
        try
        {
            if (new FileInfo(DataFiles.PathOf(BracketDataFile)).Length is var length && length > LargestCache)
            {
                warnings.Add($"Error on duel database load: {BracketDataFile} is {length} bytes long, more than the {LargestCache} that it may be, and is not read");
                return default;
            }

            text = DataFiles.ReadText(BracketDataFile);
        }
        catch (IOException failure)
        {
            warnings.Add($"Error on duel database load: {failure.Message}");
            return default;
        }

        var (loaded, problems, lines) = ReadPlayers(text, cipher, known, warnings, cancel);
        if (problems > 0)
        {
            warnings.Add($"Error on duel database load: {problems} of {lines} lines could not be read");
        }

        return new CacheRead(loaded, problems == 0);
    }

    /// <summary>Holds what the cache gave; true when it was read whole.</summary>
    private static bool Take(CacheRead read)
    {
        if (read.Players is not null)
        {
            playerDatabase = read.Players;
        }

        UpToDate |= read.Whole;
        return read.Whole;
    }

    private static void RankChanged(DuelRanks rank) => UpdateServerData();

    /// <summary>Replaces whatever reading or fetching is under way, and answers the number of the one that takes its place.</summary>
    private static int NextRequest(bool downloads, out CancellationToken cancel)
    {
        downloadCancel?.Cancel();
        downloadCancel = new CancellationTokenSource();
        cancel = downloadCancel.Token;
        IsDownloading = downloads;
        return ++downloadNumber;
    }

    /// <summary>Loads the cache beside the game; when it does not hold the file whole and a link is given, fetches the file.</summary>
    private static void StartReading(string? link, string fileName)
    {
        if (!Instance.Exists())
        {
            LoadFromFile();
            return;
        }

        int number = NextRequest(downloads: link is not null, out CancellationToken cancel);
        Instance.StartRoutine(ReadThenFetch(link, fileName, number, cancel));
    }

    private static IEnumerator<Wait> ReadThenFetch(string? link, string fileName, int number, CancellationToken cancel)
    {
        var whole = new DuelServerComs.Outcome();
        yield return Wait.For(ReadAside(number, cancel, whole));
        if (number != downloadNumber)
        {
            yield break;
        }

        if (!whole.Succeeded && link is not null)
        {
            StartDownload(link, fileName);
            yield break;
        }

        IsDownloading = false;
    }

    /// <summary>Reads the cache beside the game, and takes it over unless a newer request came meanwhile.</summary>
    private static IEnumerator<Wait> ReadAside(int number, CancellationToken cancel, DuelServerComs.Outcome whole)
    {
        var cipher = new SimpleEncrypt();
        KnownCards known = KnownCards.Copy();
        Task<(CacheRead Cache, List<string> Warnings)?> reading = Task.Run(() => ReadCacheStopping(cipher, known, cancel), CancellationToken.None);
        _ = MainThread.Run(() => reading);
        readsUnderWay++;
        yield return Wait.Until(() => reading.IsCompleted);
        readsUnderWay--;
        if (number == downloadNumber && reading.IsCompletedSuccessfully && reading.Result is var (cache, warnings))
        {
            warnings.ForEach(Log.Warning);
            whole.Succeeded = Take(cache);
        }
    }

    /// <summary>Reads the cache while no other merge or read holds it; none when a newer request or a quit stopped it.</summary>
    private static (CacheRead Cache, List<string> Warnings)? ReadCacheStopping(SimpleEncrypt cipher, KnownCards known, CancellationToken cancel)
    {
        lock (CacheWriting)
        {
            List<string> warnings = [];
            try
            {
                return (ReadCache(cipher, known, warnings, cancel), warnings);
            }
            catch (OperationCanceledException) when (cancel.IsCancellationRequested)
            {
                return null;
            }
        }
    }

    private static IEnumerator<Wait> Download(Uri address, string fileName, int number, CancellationToken cancel)
    {
        float start = Time.RealNow;
        Task<DuelTransferResult> transfer = DuelTransfer.Get(address, cancel);
        yield return Wait.Until(() => transfer.IsCompleted);
        if (number != downloadNumber)
        {
            yield break;
        }

        DuelTransferResult result = transfer.Result;
        Log.Info($"Result: {result.Result} / Seconds delay: {Time.RealNow - start:0.##}");
        if (!result.Succeeded)
        {
            Log.Warning($"Error downloading file: {result.Error}");
            yield return Wait.For(ReadAside(number, cancel, new DuelServerComs.Outcome()));
            if (number == downloadNumber)
            {
                IsDownloading = false;
            }

            yield break;
        }

        Log.Info($"File downloaded successfully: {result.Text.Length} characters");
        var cipher = new SimpleEncrypt();
        bool enciphers = !Instance.Exists() || Instance.encryption;
        KnownCards known = KnownCards.Copy();
        Task<BracketMerge?> merging = Task.Run(() => Merge(result.Text, cipher, enciphers, known, cancel), CancellationToken.None);

        // Held as the game's own work, so that a quit waits for it to stop rather than leave it writing.
        _ = MainThread.Run(() => merging);
        yield return Wait.Until(() => merging.IsCompleted);
        bool current = number == downloadNumber;
        if (current)
        {
            IsDownloading = false;
        }

        // One that a newer download replaced is still taken when it got as far as writing the cache, so that the
        // players held and the name saved are those of the file on the disk; the newer one has the last word.
        if (!merging.IsCompletedSuccessfully || merging.Result is not { } merge || (!current && merge.Merged is null))
        {
            yield break;
        }

        merge.Warnings.ForEach(Log.Warning);
        if (merge.Merged is not null)
        {
            // The name saved is that of the file the cache holds: one that could not be written leaves the name of
            // before, so that the next start fetches the new file again rather than take the old cache for it.
            playerDatabase = merge.Merged;
            if (merge.IsWritten)
            {
                bracketFileName = fileName;
            }
        }

        if (current && merge.Cache.Players is not null)
        {
            Take(merge.Cache);
        }
    }

    /// <summary>
    /// Reads a text of player cards, one a line, merged by player, with only the runs that can be fielded. Blank lines
    /// are not counted. Each line is cut from the text only when its turn comes, so that the lines are not all held
    /// at once beside the players they become.
    /// </summary>
    private static (Dictionary<string, PlayerCard> Players, int Problems, int Lines) ReadPlayers(string text, SimpleEncrypt? cipher, KnownCards known, List<string> warnings, CancellationToken cancel)
    {
        Dictionary<string, PlayerCard> players = [];
        int problems = 0;
        int lines = 0;
        for (int start = 0; start < text.Length;)
        {
            int end = text.IndexOf('\n', start) is >= 0 and var at ? at : text.Length;
            ReadOnlySpan<char> trimmed = text.AsSpan(start, end - start).Trim();
            start = end + 1;
            if (trimmed.IsEmpty)
            {
                continue;
            }

            lines++;
            string line = new(trimmed);
            cancel.ThrowIfCancellationRequested();
            PlayerCard? card = ReadLine(line, cipher, out string? problem);
            if (card is not null)
            {
                foreach (string dropped in DuelCardCheck.KeepUsableRuns(card, known))
                {
                    problem ??= $"a run with {dropped}";
                }

                if (players.TryGetValue(card.PlayerID, out PlayerCard? same))
                {
                    same.Merge(card);
                }
                else if (card.PlayerID.Length > 0)
                {
                    players[card.PlayerID] = card;
                }
            }

            if (problem is not null && ++problems <= ProblemsLogged)
            {
                warnings.Add($"A line of duel parties is skipped: {problem}");
            }
        }

        return (players, problems, lines);
    }

    private static PlayerCard? ReadLine(string line, SimpleEncrypt? cipher, out string? problem)
    {
        problem = null;
        if (cipher is not null && !line.StartsWith('{'))
        {
            try
            {
                line = cipher.Decrypt(line);
            }
            catch (Exception failure) when (failure is FormatException or CryptographicException)
            {
                problem = "it is neither enciphered nor JSON";
                return null;
            }
        }

        try
        {
            return new PlayerCard(DuelJson.Parse(line));
        }
        catch (Exception failure) when (failure is JsonException or FormatException)
        {
            problem = failure.Message;
            return null;
        }
    }

    /// <summary>What the cache gave: its players, or none when it was not read at all; whole when every line was read.</summary>
    private readonly record struct CacheRead(Dictionary<string, PlayerCard>? Players, bool Whole);

    /// <summary>
    /// A fetched file's outcome, for the main thread to take over: the merged players when the file held any, the
    /// cache as read back after, and what is to be logged.
    /// </summary>
    private sealed record BracketMerge(Dictionary<string, PlayerCard>? Merged, CacheRead Cache, List<string> Warnings)
    {
        /// <summary>The merged players reached the cache; when they did not, the game holds them for this launch alone.</summary>
        public bool IsWritten { get; init; }
    }
}
