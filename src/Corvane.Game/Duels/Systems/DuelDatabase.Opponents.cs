using System.Security.Cryptography;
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
            LoadFromFile();
            return;
        }

        string fileName = (string)nameValue!;
        if (fileName == bracketFileName && !UpToDate && LoadFromFile())
        {
            return;
        }

        UpToDate = false;
        StartDownload((string)linkValue!, fileName);
    }

    /// <summary>Loads the cache of merged opponents. False when there is none, or when some of it could not be read.</summary>
    public static bool LoadFromFile()
    {
        if (!DataFiles.Exists(BracketDataFile))
        {
            return false;
        }

        string[] lines;
        try
        {
            if (new FileInfo(DataFiles.PathOf(BracketDataFile)).Length is var length && length > LargestCache)
            {
                Log.Warning($"Error on duel database load: {BracketDataFile} is {length} bytes long, more than the {LargestCache} that it may be, and is not read");
                return false;
            }

            lines = DataFiles.ReadText(BracketDataFile).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        }
        catch (IOException failure)
        {
            Log.Warning($"Error on duel database load: {failure.Message}");
            return false;
        }

        var (loaded, problems) = ReadPlayers(lines, deciphers: true);
        playerDatabase = loaded;
        if (problems > 0)
        {
            Log.Warning($"Error on duel database load: {problems} of {lines.Length} lines could not be read");
            return false;
        }

        UpToDate = true;
        return true;
    }

    /// <summary>Fetches a bracket file; a newer request replaces one on its way. The link must be https, or http to this computer.</summary>
    public static void StartDownload(string link, string fileName)
    {
        if (!Uri.TryCreate(link, UriKind.Absolute, out Uri? address) || !DuelTransfer.IsAllowed(address))
        {
            Log.Warning($"Error downloading file: the link {PieceShape.Describe(link)} is not https");
            LoadFromFile();
            return;
        }

        downloadCancel?.Cancel();
        downloadCancel = new CancellationTokenSource();
        int number = ++downloadNumber;
        IsDownloading = true;
        Instance.OrNull()?.StartRoutine(Download(address, fileName, number, downloadCancel.Token));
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

    /// <summary>Merges a downloaded bracket file into the cache. False, with the cache left as it was, when no line held a usable run.</summary>
    public static bool ProcessPrepFile()
    {
        string[] lines;
        try
        {
            lines = DataFiles.ReadText(BracketDownloadFile).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        }
        catch (IOException failure)
        {
            Log.Warning($"The downloaded bracket file cannot be read: {failure.Message}");
            return false;
        }
        finally
        {
            DataFiles.Delete(BracketDownloadFile);
        }

        var (merged, problems) = ReadPlayers(lines, deciphers: false);
        foreach (PlayerCard empty in merged.Values.Where(player => player.Runs.Count == 0).ToList())
        {
            merged.Remove(empty.PlayerID);
        }

        if (problems > 0)
        {
            Log.Warning($"The bracket file had {problems} unusable lines of {lines.Length}");
        }

        if (merged.Count == 0)
        {
            Log.Warning("The bracket file held no usable run; the cache stays as it was.");
            return false;
        }

        bool enciphers = !Instance.Exists() || Instance.encryption;
        var cipher = new SimpleEncrypt();
        IEnumerable<string> cacheLines = merged.Values.Select(player => DuelJson.Print(player.Write(DuelJson.CamelCase)))
            .Select(line => enciphers ? cipher.Encrypt(line) : line);
        try
        {
            DataFiles.WriteText(BracketDataFile, string.Join('\n', cacheLines) + "\n");
        }
        catch (IOException failure)
        {
            Log.Warning($"The bracket cache cannot be written: {failure.Message}");
        }

        playerDatabase = merged;
        return true;
    }

    private static void RankChanged(DuelRanks rank) => UpdateServerData();

    private static IEnumerator<Wait> Download(Uri address, string fileName, int number, CancellationToken cancel)
    {
        float start = Time.RealNow;
        Task<DuelTransferResult> transfer = DuelTransfer.Get(address, cancel);
        yield return Wait.Until(() => transfer.IsCompleted);
        if (number != downloadNumber)
        {
            yield break;
        }

        IsDownloading = false;
        DuelTransferResult result = transfer.Result;
        Log.Info($"Result: {result.Result} / Seconds delay: {Time.RealNow - start:0.##}");
        if (!result.Succeeded)
        {
            Log.Warning($"Error downloading file: {result.Error}");
            LoadFromFile();
            yield break;
        }

        try
        {
            DataFiles.WriteText(BracketDownloadFile, result.Text);
            Log.Info($"File downloaded successfully to: {BracketDownloadFile}");
        }
        catch (IOException failure)
        {
            Log.Warning($"Error downloading file: {failure.Message}");
            LoadFromFile();
            yield break;
        }

        if (ProcessPrepFile())
        {
            bracketFileName = fileName;
        }

        LoadFromFile();
    }

    /// <summary>Reads lines of player cards, merged by player, with only the runs that can be fielded.</summary>
    private static (Dictionary<string, PlayerCard> Players, int Problems) ReadPlayers(string[] lines, bool deciphers)
    {
        Dictionary<string, PlayerCard> players = [];
        int problems = 0;
        var cipher = new SimpleEncrypt();
        foreach (string line in lines)
        {
            PlayerCard? card = ReadLine(line, deciphers ? cipher : null, out string? problem);
            if (card is not null)
            {
                foreach (string dropped in DuelCardCheck.KeepUsableRuns(card))
                {
                    problem ??= $"a run with {dropped}";
                }

                if (players.TryGetValue(card.PlayerID, out PlayerCard? known))
                {
                    known.Merge(card);
                }
                else if (card.PlayerID.Length > 0)
                {
                    players[card.PlayerID] = card;
                }
            }

            if (problem is not null && ++problems <= ProblemsLogged)
            {
                Log.Warning($"A line of duel parties is skipped: {problem}");
            }
        }

        return (players, problems);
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
}
