using Newtonsoft.Json.Linq;

namespace Corvane.DuelService.Tests;

/// <summary>
/// A service on the loopback address answered whatever Host a request named, so a web page whose name was made to lead
/// to this computer could log in, upload and read through the player's own browser. It answers only requests that name
/// it: a loopback name at its own port, or the public address that its links start with.
/// </summary>
public sealed class HostCheckTests : ServiceTest
{
    protected override DuelServiceOptions Options => base.Options with { PublicAddress = "https://duel.example.org" };

    [Theory]
    [InlineData("127.0.0.1:{port}", true)]
    [InlineData("localhost:{port}", true)]
    [InlineData("LocalHost:{port}", true)]
    [InlineData("[::1]:{port}", true)]
    [InlineData("duel.example.org", true)]
    [InlineData("elsewhere.example.org:{port}", false)]
    [InlineData("elsewhere.example.org", false)]
    [InlineData("localhost.elsewhere.example.org:{port}", false)]
    [InlineData("127.0.0.1.elsewhere.example.org:{port}", false)]
    [InlineData("localhost", false)]
    [InlineData("127.0.0.1:1", false)]
    [InlineData("duel.example.org:{port}", false)]
    [InlineData("duel.example.org.elsewhere.example.org", false)]
    public async Task Only_a_request_that_names_the_service_is_answered(string host, bool answered)
    {
        var named = host.Replace("{port}", $"{Service.BaseAddress.Port}", StringComparison.Ordinal);
        using var login = await Send("Login", new JObject { ["steamID"] = "p1", ["ticketCode"] = "c", ["signature"] = true, ["storedRuns"] = new JArray(WonRun()) }.ToString(), host: named);
        using var data = await Send("ServerData", "{}", host: named);
        Assert.Equal(answered ? (200, 200) : (400, 400), ((int)login.StatusCode, (int)data.StatusCode));
        Assert.Equal(answered ? 1 : 0, await KeptRuns());
    }
}
