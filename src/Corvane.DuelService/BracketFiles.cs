using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.DuelService;

/// <summary>
/// The bracket files that the game downloads: per rank, one player card a line, the newest real runs of that rank first
/// and made-up players after them until the file holds <see cref="Fill"/> runs. A file's name carries a hash of its
/// content, so it changes whenever the content does and the game knows when its copy is stale. A busy service would
/// change a file with every upload, faster than games can fetch it, so a file is looked at again only after
/// <paramref name="refresh"/>.
/// </summary>
public sealed class BracketFiles(IDuelStore store, SeededParties seeded, TimeProvider time, TimeSpan refresh)
{
    /// <summary>The game's names of the brackets, by its rank numbers; the ranked bracket shows Gold's runs.</summary>
    public static readonly string[] Keys = ["bronze", "silver", "gold", "ranked"];

    /// <summary>Real runs listed at most, and the runs a file holds before made-up ones stop being added.</summary>
    public const int MostRuns = 300;
    public const int Fill = 24;

    /// <summary>A file stops taking real players at this size, well under what the game agrees to download.</summary>
    public const int MostBytes = 2 * 1024 * 1024;

    /// <summary>Older files kept for a game that asked for one just before it changed.</summary>
    private const int KeptFiles = 8;

    private readonly SemaphoreSlim building = new(1, 1);
    private readonly Dictionary<string, (string Version, string Name, DateTimeOffset Checked)> current = [];
    private readonly Dictionary<string, List<(string Name, byte[] Bytes)>> files = [];

    public static int StoredRank(int bracket) => Math.Min(bracket, RankStanding.Gold);

    /// <summary>The current file name of every bracket, brought up to date with the store.</summary>
    public async Task<IReadOnlyDictionary<string, string>> NamesAsync(CancellationToken cancel)
    {
        await building.WaitAsync(cancel);
        try
        {
            var names = new Dictionary<string, string>();
            for (var bracket = 0; bracket < Keys.Length; bracket++)
            {
                var key = Keys[bracket];
                var now = time.GetUtcNow();
                if (!current.TryGetValue(key, out var known) || now - known.Checked >= refresh)
                {
                    var version = await store.RankVersionAsync(StoredRank(bracket), cancel);
                    var name = known.Version == version ? known.Name : Keep(key, await BuildAsync(bracket, cancel));
                    current[key] = known = (version, name, now);
                }

                names[key] = known.Name;
            }

            return names;
        }
        finally
        {
            building.Release();
        }
    }

    /// <summary>A file by its name, as long as it is current or one of the few before; null otherwise.</summary>
    public async Task<byte[]?> FileAsync(string name, CancellationToken cancel)
    {
        if (Kept(name) is { } file)
        {
            return file;
        }

        // A restarted service has built nothing yet; the name may be that of the file it builds now.
        await NamesAsync(cancel);
        return Kept(name);
    }

    private byte[]? Kept(string name)
    {
        lock (files)
        {
            return files.Values.SelectMany(kept => kept).FirstOrDefault(file => file.Name == name).Bytes;
        }
    }

    private async Task<string> BuildAsync(int bracket, CancellationToken cancel)
    {
        var runs = await store.NewestRunsAsync(StoredRank(bracket), MostRuns, cancel);
        var players = new List<JObject>();
        var byId = new Dictionary<string, JObject>(StringComparer.Ordinal);
        foreach (var run in runs)
        {
            if (!byId.TryGetValue(run.PlayerId, out var player))
            {
                player = new JObject
                {
                    ["playerID"] = run.PlayerId,
                    ["playerName"] = run.PlayerName,
                    ["playerIcon"] = run.Icon,
                    ["playerBorder"] = run.Border,
                    ["playerPlatform"] = run.Platform,
                    ["runs"] = new JArray(),
                };
                byId[run.PlayerId] = player;
                players.Add(player);
            }

            var card = JObject.Parse(run.Card);
            card["partyID"] = run.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            ((JArray)player["runs"]!).Add(card);
        }

        for (var number = 0; number < Fill - runs.Count; number++)
        {
            players.Add(seeded.Player(bracket, number));
        }

        var text = new StringBuilder();
        foreach (var player in players)
        {
            var line = player.ToString(Formatting.None);
            if (text.Length + line.Length < MostBytes)
            {
                text.Append(line).Append('\n');
            }
        }

        return text.ToString();
    }

    private string Keep(string key, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var name = $"{key}-{Convert.ToHexStringLower(SHA256.HashData(bytes))[..16]}.jsonl";
        lock (files)
        {
            var kept = files.TryGetValue(key, out var list) ? list : files[key] = [];
            kept.RemoveAll(file => file.Name == name);
            kept.Add((name, bytes));
            if (kept.Count > KeptFiles + 1)
            {
                kept.RemoveAt(0);
            }
        }

        return name;
    }
}
