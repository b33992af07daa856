using System.Net.Http;
using Newtonsoft.Json.Linq;

namespace Corvane.DuelService.Tests;

public sealed class LoginTests : ServiceTest
{
    [Theory]
    [MemberData(nameof(Stores))]
    public async Task A_first_login_needs_the_terms_signed_and_then_binds_the_id_to_its_code(string store)
    {
        await Use(store);
        var unsigned = await Login("p1", "code-one", [WonRun()], sign: false);
        Assert.Equal(504, (int)unsigned["statusCode"]!);
        Assert.Equal(0, await KeptRuns());

        var signed = await Login("p1", "code-one", [WonRun()]);
        Assert.Equal(200, (int)signed["statusCode"]!);
        Assert.Equal(1, (int)signed["winsBronze"]!);
        Assert.True((int)signed["authToken"]! > 0);

        // Someone else's code gets nothing in under this id, signed or not.
        var stranger = await Login("p1", "code-two", [WonRun(1)]);
        Assert.Equal(502, (int)stranger["statusCode"]!);
        Assert.Equal(1, await KeptRuns());

        // The rightful player needs no second signature.
        var again = await Login("p1", "code-one", [WonRun(2)], sign: false);
        Assert.Equal(200, (int)again["statusCode"]!);
        Assert.Equal(2, await KeptRuns());
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public async Task A_run_uploaded_again_after_a_lost_reply_is_kept_once(string store)
    {
        await Use(store);
        Assert.Equal(1, (int)(await Login("p1", "c", [WonRun()]))["acceptedRuns"]!);
        var again = await Login("p1", "c", [WonRun(), WonRun(5)]);
        Assert.Equal(1, (int)again["acceptedRuns"]!);
        Assert.Equal(2, (int)again["winsBronze"]!);
        Assert.Equal(2, await KeptRuns());
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public async Task The_same_upload_sent_many_times_at_once_is_kept_once(string store)
    {
        await Use(store);
        var replies = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => Login("p1", "c", [WonRun(1), WonRun(2)])));
        Assert.All(replies, reply => Assert.Equal(200, (int)reply["statusCode"]!));
        Assert.Equal(2, replies.Sum(reply => (int)reply["acceptedRuns"]!));
        Assert.Equal(2, await KeptRuns());
        Assert.Equal(2, (int)(await Login("p1", "c"))["winsBronze"]!);
    }

    public static TheoryData<string, string, int> BadLogins => new()
    {
        { "not JSON", "{\"steamID\": ", 500 },
        { "not an object", "[1, 2]", 500 },
        { "nested past any card", $$"""{"steamID":"p1","ticketCode":"c","signature":true,"patch":{{new string('[', 40)}}{{new string(']', 40)}}}""", 500 },
        { "two objects", """{"steamID":"p1","ticketCode":"c","signature":true} {}""", 500 },
        { "no id", """{"ticketCode":"c","signature":true}""", 500 },
        { "an id that is no id", """{"steamID":"a b'; DROP TABLE players;--","ticketCode":"c","signature":true}""", 500 },
        { "an id with a line break after it", """{"steamID":"p1\n","ticketCode":"c","signature":true}""", 500 },
        { "an id too long", $$"""{"steamID":"{{new string('a', 65)}}","ticketCode":"c","signature":true}""", 500 },
        { "no access code", """{"steamID":"p1","signature":true}""", 502 },
        { "an empty access code", """{"steamID":"p1","ticketCode":"","signature":true}""", 502 },
        { "stored runs that are no list", """{"steamID":"p1","ticketCode":"c","signature":true,"storedRuns":{}}""", 500 },
        { "details of another player", """{"steamID":"p1","ticketCode":"c","signature":true,"storedRuns":[],"playerInfo":{"playerID":"p2","playerName":"x"}}""", 500 },
        { "a picture index beyond any number", """{"steamID":"p1","ticketCode":"c","signature":true,"storedRuns":[],"playerInfo":{"playerID":"p1","playerName":"x","playerIcon":99999999999999999999999}}""", 500 },
        { "a picture index out of range", """{"steamID":"p1","ticketCode":"c","signature":true,"storedRuns":[],"playerInfo":{"playerID":"p1","playerName":"x","playerIcon":-1}}""", 500 },
    };

    [Theory]
    [MemberData(nameof(BadLogins))]
    public async Task A_malformed_login_is_answered_with_a_status_and_changes_nothing(string what, string body, int status)
    {
        using var response = await Send("Login", body);
        Assert.True(response.IsSuccessStatusCode, what);
        Assert.Equal(status, (int)JObject.Parse(await response.Content.ReadAsStringAsync())["statusCode"]!);

        // The id was not bound by the refused request.
        Assert.Equal(200, (int)(await Login("p1", "another-code"))["statusCode"]!);
    }

    /// <summary>
    /// The made-up players that fill a bracket go by ids of their own; a player who logged in with one had his runs
    /// listed under the same id as one of them, and the game took them all for one player's.
    /// </summary>
    [Fact]
    public async Task An_id_of_the_services_own_made_up_players_is_refused_at_login()
    {
        var reply = await Login($"{SeededParties.IdPrefix}0-1", "c", [WonRun()]);
        Assert.Equal(500, (int)reply["statusCode"]!);
        Assert.Equal(0, await KeptRuns());
        var (_, players) = await Bracket("bronze");
        Assert.Equal(players.Count, players.Select(player => (string)player["playerID"]!).Distinct().Count());
    }

    [Fact]
    public async Task More_than_ten_runs_at_once_are_refused_whole()
    {
        var reply = await Login("p1", "c", Enumerable.Range(0, 11).Select(mark => WonRun(mark)));
        Assert.Equal(500, (int)reply["statusCode"]!);
        Assert.Equal(0, await KeptRuns());
    }

    [Theory]
    [InlineData("ServerData", 16 * 1024)]
    [InlineData("Report", 16 * 1024)]
    [InlineData("Login", 1024 * 1024)]
    public async Task A_body_over_its_bound_fails_the_transfer(string route, int bound)
    {
        var padding = new string(' ', bound);
        // Asked first, the service refuses on the stated length before any of the body is sent; a sender that sends it
        // at once may meet a connection the service has already closed behind its answer.
        using var response = await Send(route, $$"""{"steamID":"p1","ticketCode":"c","signature":true{{padding}}}""", askFirst: true);
        Assert.Equal(413, (int)response.StatusCode);
        Assert.Equal(0, await KeptRuns());
    }

    /// <summary>A body was read as JSON whatever it said it was: a form, a text, or JSON in another encoding read as UTF-8.</summary>
    [Theory]
    [InlineData("ServerData", "text/plain; charset=utf-8", 415)]
    [InlineData("Login", "application/x-www-form-urlencoded", 415)]
    [InlineData("Login", "multipart/form-data; boundary=x", 415)]
    [InlineData("Report", "application/json; charset=utf-16", 415)]
    [InlineData("Leaderboard", null, 415)]
    [InlineData("Login", "application/json", 200)]
    [InlineData("Login", "Application/JSON; Charset=UTF-8", 200)]
    public async Task A_body_that_does_not_say_it_is_json_fails_the_transfer(string route, string? contentType, int status)
    {
        using var response = await Send(route, """{"steamID":"p1","ticketCode":"c","signature":true}""", contentType: contentType);
        Assert.Equal(status, (int)response.StatusCode);
        lock (Logged)
        {
            Assert.Empty(Logged);
        }
    }

    /// <summary>The links to the bracket files were made of whatever Host header the request came with.</summary>
    [Fact]
    public async Task The_links_to_the_brackets_name_the_service_whatever_host_the_request_names()
    {
        using var response = await Send("ServerData", "{}", host: $"localhost:{Service.BaseAddress.Port}");
        var links = JObject.Parse(await response.Content.ReadAsStringAsync())["brackets"]!.Values().Select(bracket => (string)bracket["fileLink"]!).ToList();
        Assert.NotEmpty(links);
        Assert.All(links, link => Assert.StartsWith($"{Service.BaseAddress}Corvane/Duel/Brackets/", link, StringComparison.Ordinal));
    }

    /// <summary>
    /// A body well within its bytes but of tiny values past counting once read into objects forty-five times its size.
    /// The fullest login that the service takes still goes in.
    /// </summary>
    [Fact]
    public async Task A_login_of_more_tokens_than_the_fullest_fails_the_transfer()
    {
        var runs = Enumerable.Range(0, DuelRequests.MostRunsAtOnce).Select(mark => Fullest(WonRun(mark, "biomancer", "knight", "archer", "cleric"))).ToList();
        var fullest = await Login("p1", "c", runs, name: new string('n', DuelRequests.MostNameLength));
        Assert.Equal((200, DuelRequests.MostRunsAtOnce), ((int)fullest["statusCode"]!, (int)fullest["acceptedRuns"]!));

        var zeros = string.Join(',', Enumerable.Repeat('0', JsonBody.MostTokens));
        using var response = await Send("Login", $$"""{"steamID":"p2","ticketCode":"c","signature":true,"patch":[{{zeros}}]}""");
        Assert.Equal(413, (int)response.StatusCode);
        Assert.Equal(200, (int)(await Login("p2", "another-code"))["statusCode"]!);
    }

    /// <summary>A sender's broken chunk was logged as the service's own failure, with its stack, once for every such request.</summary>
    [Fact]
    public async Task A_body_broken_in_its_framing_fails_the_transfer_and_leaves_the_log_alone()
    {
        using var sender = new System.Net.Sockets.TcpClient();
        await sender.ConnectAsync(Service.BaseAddress.Host, Service.BaseAddress.Port);
        var stream = sender.GetStream();
        await stream.WriteAsync(System.Text.Encoding.ASCII.GetBytes(
            $"POST /Corvane/Duel/Login HTTP/1.1\r\nHost: localhost:{Service.BaseAddress.Port}\r\nContent-Type: application/json\r\nTransfer-Encoding: chunked\r\n\r\n5\r\n{{\"ste\r\nzz\r\n"));
        using var reader = new StreamReader(stream);
        Assert.Equal("HTTP/1.1 400 Bad Request", await reader.ReadLineAsync());
        lock (Logged)
        {
            Assert.Empty(Logged);
        }
    }

    /// <summary>Every hero of every turn at its highest level with all its items, and the bag as full as the service takes it.</summary>
    private static JObject Fullest(JObject run)
    {
        foreach (var turn in run["turns"]!)
        {
            foreach (var hero in ((JObject)turn).Properties().Select(position => position.Value).OfType<JObject>().Where(card => card["id"] is not null))
            {
                var known = Catalogue.Heroes[(string)hero["id"]!];
                (hero["level"], hero["xp"], hero["skin"]) = (known.MaxLevel, known.TokensToLevel - 1, known.Skins - 1);
                hero["items"] = new JArray(Enumerable.Range(0, DuelCatalogue.ItemSlots).Select(item => $"{item}"));
                if (known.Id == "biomancer")
                {
                    hero["meta"] = new JObject { ["bioMut"] = 3, ["bioRegion"] = 5 };
                }
            }

            turn["meta"]!["leftoverItems"] = new JArray(Enumerable.Range(0, RunCheck.MaxLeftoverItems));
        }

        return run;
    }

    [Fact]
    public async Task Names_are_kept_without_control_characters_and_cut_to_length()
    {
        await Login("p1", "c", [WonRun()], name: "<b>Bold</b>\u0007" + new string('x', 40));
        var (_, players) = await Bracket("bronze");
        var name = (string)players.Single(player => (string)player["playerID"]! == "p1")["playerName"]!;
        Assert.Equal(DuelRequests.MostNameLength, name.Length);
        Assert.StartsWith("<b>Bold</b>xxx", name, StringComparison.Ordinal);

        // A letter written as two halves is kept or cut whole, never split into half a letter that no font can show.
        await Login("p2", "c", [WonRun(1)], name: new string('y', DuelRequests.MostNameLength - 1) + "\U0001F451");
        (_, players) = await Bracket("bronze");
        Assert.Equal(new string('y', DuelRequests.MostNameLength - 1), (string)players.Single(player => (string)player["playerID"]! == "p2")["playerName"]!);
    }
}
