using System.Net;
using System.Net.Http;
using System.Text;

namespace Corvane.Game.Tests;

/// <summary>
/// Answers the duel client in place of the network: the season's data, logins and bracket files, each as the test
/// sets it, and remembers every request.
/// </summary>
public sealed class FakeDuelService : HttpMessageHandler
{
    public const string Host = "https://duels.test";

    private readonly object gate = new();

    public List<(string Path, JObject? Body)> Requests { get; } = [];

    /// <summary>What ServerData answers; null fails the transfer.</summary>
    public JObject? ServerData { get; set; } = Data("t1", season: 1, "bronze-1.jsonl");

    /// <summary>The answers of successive logins; the last is repeated.</summary>
    public List<JObject> Logins { get; } = [new JObject { ["statusCode"] = 200, ["authToken"] = 7, ["season"] = 1, ["arena"] = 2, ["variant"] = 0 }];

    /// <summary>What every login answers in place of <see cref="Logins"/>, as text so that it may be broken; null for none.</summary>
    public string? LoginText { get; set; }

    /// <summary>What the standings answer to a request, as text so that it may be broken; null fails the transfer.</summary>
    public Func<JObject?, string?> Leaderboard { get; set; } = _ => null;

    /// <summary>The bracket files by path; a missing one is a 404.</summary>
    public Dictionary<string, string> Files { get; } = new() { ["/bronze-1.jsonl"] = "" };

    /// <summary>Real seconds that each answer waits.</summary>
    public TimeSpan Delay { get; set; }

    public static JObject Data(string timestamp, int season, string bronzeFile) => new()
    {
        ["statusCode"] = 200,
        ["timestamp"] = timestamp,
        ["season"] = season,
        ["arena"] = 1,
        ["variant"] = 0,
        ["brackets"] = new JObject
        {
            ["bronze"] = new JObject { ["fileName"] = bronzeFile, ["fileLink"] = $"{Host}/{bronzeFile}" },
            ["silver"] = new JObject { ["fileName"] = "silver-1.jsonl", ["fileLink"] = $"{Host}/silver-1.jsonl" },
        },
    };

    public int Count(string path)
    {
        lock (gate)
        {
            return Requests.Count(request => request.Path == path);
        }
    }

    public JObject? Last(string path)
    {
        lock (gate)
        {
            return Requests.FindLast(request => request.Path == path).Body;
        }
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        await Task.Delay(Delay, cancellationToken);
        string path = request.RequestUri!.AbsolutePath;
        string text = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken);
        lock (gate)
        {
            Requests.Add((path, text.Length > 0 ? JObject.Parse(text) : null));
            return path switch
            {
                DuelServerComs.ServerDataPath => ServerData is null ? new HttpResponseMessage(HttpStatusCode.ServiceUnavailable) : Json(ServerData),
                DuelServerComs.LoginPath when LoginText is not null => new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(LoginText) },
                DuelServerComs.LoginPath => Json(Logins[Math.Min(Count(path) - 1, Logins.Count - 1)]),
                DuelServerComs.ReportPath => Json(new JObject { ["statusCode"] = 200 }),
                DuelServerComs.LeaderboardPath => Leaderboard(Requests[^1].Body) is { } board ? new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(board) } : new HttpResponseMessage(HttpStatusCode.ServiceUnavailable),
                _ when Files.TryGetValue(path, out string? file) => new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(file) },
                _ => new HttpResponseMessage(HttpStatusCode.NotFound),
            };
        }
    }

    private static HttpResponseMessage Json(JObject body) =>
        new(HttpStatusCode.OK) { Content = new StringContent(body.ToString(), Encoding.UTF8, "application/json") };
}
