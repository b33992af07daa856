using System.Net.Http;
using Newtonsoft.Json.Linq;
using Npgsql;

namespace Corvane.DuelService.Tests;

public sealed class LoadTests : ServiceTest
{
    private const int Clients = 200;

    /// <summary>As a shared service runs, so that the files games are told of are still there when they fetch them.</summary>
    protected override DuelServiceOptions Options => base.Options with { BracketRefresh = TimeSpan.FromSeconds(1) };

    [Theory]
    [MemberData(nameof(Stores))]
    public async Task Two_hundred_players_at_once_lose_and_double_nothing_even_when_the_service_restarts_among_them(string store)
    {
        await Use(store);
        var firstLogins = 0;
        var answered = 0;
        var answeredAtRestart = -1;
        var restart = Task.Run(async () =>
        {
            while (Volatile.Read(ref firstLogins) < Clients / 2)
            {
                await Task.Delay(5);
            }

            answeredAtRestart = Volatile.Read(ref answered);
            await Restart();
        });

        // Each player uploads two won runs, then logs in again with them (as after a reply that never came) and a third.
        var players = Enumerable.Range(0, Clients).Select(async number =>
        {
            var id = $"player-{number}";
            await Task.Yield();

            // As the game does at start-up: the server data first, and now and then the bracket file it names. A file
            // that a restarted service no longer has is fetched anew at the game's next start.
            var data = await Retrying(() => Post("ServerData", new JObject()));
            for (var start = 0; number % 20 == 0; start++)
            {
                using var download = await Retrying(() => Http.GetAsync((string)data["brackets"]!["bronze"]!["fileLink"]!));
                if (download.IsSuccessStatusCode || start == 3)
                {
                    Assert.True(download.IsSuccessStatusCode);
                    break;
                }

                data = await Retrying(() => Post("ServerData", new JObject()));
            }

            var first = await Retrying(() => Login(id, $"code-{number}", [WonRun(number), WonRun(number + 1000)]));
            Interlocked.Increment(ref firstLogins);
            Interlocked.Increment(ref answered);
            var second = await Retrying(() => Login(id, $"code-{number}", [WonRun(number + 2000), WonRun(number), WonRun(number + 1000)]));
            Interlocked.Increment(ref answered);
            return (first, second);
        }).ToList();
        var replies = await Task.WhenAll(players);
        await restart;

        Assert.InRange(answeredAtRestart, Clients / 2, (2 * Clients) - 1);
        Assert.All(replies, reply => Assert.Equal(200, (int)reply.second["statusCode"]!));
        Assert.All(replies, reply => Assert.Equal(3, (int)reply.second["winsBronze"]!));
        Assert.Equal(Clients * 3, await KeptRuns());
        await Task.Delay(Options.BracketRefresh);
        var (_, bracket) = await Bracket("bronze");
        Assert.Equal(BracketFiles.MostRuns, bracket.Sum(player => ((JArray)player["runs"]!).Count));
        Assert.DoesNotContain(bracket, player => ((string)player["playerID"]!).StartsWith(SeededParties.IdPrefix, StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_request_that_finds_every_connection_busy_waits_for_one_however_long_that_takes()
    {
        // One connection, and a wait for it that the pool alone would give up after a second.
        var database = new NpgsqlConnectionStringBuilder(PostgresServer.NewDatabase()) { MaxPoolSize = 1, Timeout = 1 };
        await using var store = new PostgresDuelStore(database.ToString());
        await store.PrepareAsync(CancellationToken.None);
        using var holding = new SemaphoreSlim(0);
        var login = Task.Run(() => store.LoginAsync("p1", [], (_, _, _) =>
        {
            holding.Release();
            Thread.Sleep(TimeSpan.FromSeconds(3));
            return new LoginPlan(new JObject());
        }, CancellationToken.None));

        await holding.WaitAsync();
        Assert.Equal(0, await store.CountRunsAsync(CancellationToken.None));
        await login;
    }

    /// <summary>Tries again after a failed transfer, as the game does at its next start.</summary>
    private static async Task<T> Retrying<T>(Func<Task<T>> request)
    {
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                return await request();
            }
            catch (Exception failed) when (attempt < 400 && failed is HttpRequestException { StatusCode: null } or TaskCanceledException or IOException)
            {
                await Task.Delay(25);
            }
        }
    }
}
