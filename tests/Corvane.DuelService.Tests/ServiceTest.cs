using System.Net.Http;
using System.Net.Http.Headers;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.DuelService.Tests;

/// <summary>
/// Runs a fresh duel service on a loopback port with its own data folder (and its own PostgreSQL database when the test
/// asks for one), and talks to it over HTTP as the game does.
/// </summary>
public abstract class ServiceTest : IAsyncLifetime
{
    private static readonly Lazy<DuelCatalogue> SharedCatalogue = new(DuelCatalogue.FromContentAlone);

    /// <summary>The stores that can be had here: SQLite always, PostgreSQL when a server can be started (always in CI).</summary>
    public static TheoryData<string> Stores => PostgresServer.IsAvailable ? new TheoryData<string> { "sqlite", "postgres" } : new TheoryData<string> { "sqlite" };

    protected static DuelCatalogue Catalogue => SharedCatalogue.Value;

    protected string Folder { get; } = Directory.CreateTempSubdirectory("duel-service-").FullName;

    /// <summary>The PostgreSQL database in use, or null for SQLite.</summary>
    protected string? Postgres { get; private set; }

    protected DuelServiceHost Service { get; private set; } = null!;

    /// <summary>A sender that asks before it sends a body waits for the service's word however long that takes.</summary>
    protected HttpClient Http { get; } = new(new SocketsHttpHandler { Expect100ContinueTimeout = TimeSpan.FromSeconds(60) }) { Timeout = TimeSpan.FromSeconds(60) };

    protected List<string> Logged { get; } = [];

    protected virtual DuelServiceOptions Options => new()
    {
        DataFolder = Folder,
        Catalogue = Catalogue,
        Postgres = Postgres,
        Log = line =>
        {
            lock (Logged)
            {
                Logged.Add(line);
            }
        },
    };

    public virtual async Task InitializeAsync() => Service = await DuelServiceHost.StartAsync(Options);

    public virtual async Task DisposeAsync()
    {
        await Service.DisposeAsync();
        Http.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    /// <summary>Runs the service afresh on "sqlite" or on a new "postgres" database.</summary>
    protected async Task Use(string store)
    {
        await Service.DisposeAsync();
        Postgres = store == "postgres" ? PostgresServer.NewDatabase() : null;
        Service = await DuelServiceHost.StartAsync(Options);
    }

    /// <summary>Starts the service again on the same data, as after a crash or an update.</summary>
    protected async Task Restart()
    {
        var port = Service.BaseAddress.Port;
        await Service.DisposeAsync();
        Service = await DuelServiceHost.StartAsync(Options with { Port = port });
    }

    /// <param name="askFirst">Whether the body waits until the service says it wants it, as a sender of a large one should.</param>
    /// <param name="contentType">What the body says it is; the game's own say JSON in UTF-8.</param>
    /// <param name="host">The Host header, when it is not that of the service's address.</param>
    protected async Task<HttpResponseMessage> Send(string route, string body, bool askFirst = false, string? contentType = "application/json; charset=utf-8", string? host = null)
    {
        using var content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        content.Headers.ContentType = contentType is null ? null : MediaTypeHeaderValue.Parse(contentType);
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Service.BaseAddress, $"Corvane/Duel/{route}")) { Content = content };
        request.Headers.ExpectContinue = askFirst;
        request.Headers.Host = host;
        return await Http.SendAsync(request);
    }

    protected async Task<JObject> Post(string route, JToken body)
    {
        using var response = await Send(route, body.ToString(Formatting.None));
        Assert.True(response.IsSuccessStatusCode, $"{route} answered HTTP {(int)response.StatusCode}");
        return JObject.Parse(await response.Content.ReadAsStringAsync());
    }

    protected Task<JObject> Login(string id, string code, IEnumerable<JToken>? runs = null, bool sign = true, string name = "Tester")
    {
        var request = new JObject { ["type"] = "Steam", ["steamID"] = id, ["ticketCode"] = code, ["patch"] = "0.1.0" };
        if (sign)
        {
            request["signature"] = true;
        }

        if (runs is not null)
        {
            request["storedRuns"] = new JArray(runs);
            request["playerInfo"] = new JObject { ["playerID"] = id, ["playerName"] = name, ["playerIcon"] = 1, ["playerBorder"] = 2, ["playerPlatform"] = 0 };
        }

        return Post("Login", request);
    }

    /// <summary>The lines of a bracket's current file, read through the link that ServerData gives.</summary>
    protected async Task<(string Name, List<JObject> Players)> Bracket(string key)
    {
        var data = await Post("ServerData", new JObject());
        var bracket = data["brackets"]![key]!;
        var text = await Http.GetStringAsync((string)bracket["fileLink"]!);
        return ((string)bracket["fileName"]!, [.. text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(JObject.Parse)]);
    }

    /// <summary>A won run of ten turns with the same heroes at level 1, told apart by the gold it kept.</summary>
    protected static JObject WonRun(int mark = 0, params string[] heroes)
    {
        heroes = heroes.Length > 0 ? heroes : ["knight", "archer"];
        var turns = new JArray();
        for (var turn = 0; turn < DuelCatalogue.Turns; turn++)
        {
            var party = new JObject { ["front"] = null, ["left"] = null, ["right"] = null, ["back"] = null };
            string[] positions = ["front", "left", "back", "right"];
            for (var i = 0; i < heroes.Length; i++)
            {
                party[positions[i]] = new JObject { ["id"] = heroes[i], ["level"] = 1, ["xp"] = 0, ["skin"] = 0, ["items"] = new JArray("0"), ["meta"] = new JObject() };
            }

            party["meta"] = new JObject { ["rerollSpent"] = 0, ["rerollTimes"] = 0, ["leftoverGold"] = mark, ["leftoverItems"] = new JArray() };
            turns.Add(party);
        }

        return new JObject { ["partyID"] = "", ["bracket"] = "Bronze", ["turns"] = turns };
    }

    protected async Task<long> KeptRuns() => await Service.Store.CountRunsAsync(CancellationToken.None);
}
