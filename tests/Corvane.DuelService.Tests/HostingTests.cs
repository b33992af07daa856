using System.Diagnostics;
using System.Net.Http;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Corvane.DuelService.Tests;

public sealed class HostingTests
{
    [Fact]
    public async Task A_service_given_a_certificate_answers_over_https()
    {
        var folder = Directory.CreateTempSubdirectory("duel-https-").FullName;
        using var certificate = await Certificate(folder);
        var options = new DuelServiceOptions
        {
            DataFolder = folder,
            Catalogue = new() { Heroes = new Dictionary<string, DuelCatalogueHero>(), Items = [], TurnGold = [6] },
            Urls = ["https://127.0.0.1:0"],
            Arguments = CertificateArguments(folder),
            Log = _ => { },
        };
        await using (var service = await DuelServiceHost.StartAsync(options))
        {
            Assert.Equal("https", service.BaseAddress.Scheme);
            using var handler = new HttpClientHandler { ServerCertificateCustomValidationCallback = (_, presented, _, _) => presented?.Thumbprint == certificate.Thumbprint };
            using var http = new HttpClient(handler);
            using var reply = await http.PostAsync(new Uri(service.BaseAddress, "Corvane/Duel/ServerData"), new StringContent("{}", System.Text.Encoding.UTF8, "application/json"));
            // The links to the bracket files are as safe as the way the game came in.
            Assert.Contains($"\"fileLink\":\"{service.BaseAddress}Corvane/Duel/Brackets/bronze-", await reply.Content.ReadAsStringAsync(), StringComparison.Ordinal);
        }

        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("http://127.0.0.1:5180", true)]
    [InlineData("http://localhost:5180", true)]
    [InlineData("http://[::1]:5180", true)]
    [InlineData("https://0.0.0.0:5443", true)]
    [InlineData("https://*:5443", true)]
    [InlineData("http://0.0.0.0:5180", false)]
    [InlineData("http://*:5180", false)]
    [InlineData("http://+:5180", false)]
    [InlineData("http://192.168.1.4:5180", false)]
    [InlineData("http://loopback:5180", false)]
    [InlineData("ftp://127.0.0.1", false)]
    public void Plain_http_is_served_on_the_loopback_address_only(string url, bool safe) => Assert.Equal(safe, DuelServiceHost.IsSafe(url));

    /// <summary>The games read the host of a link as it is written, as the web server does, and not as a link renames it.</summary>
    [Theory]
    [InlineData("https://duel.example.org:5443/b.jsonl", true)]
    [InlineData("http://127.0.0.1:5180/b.jsonl", true)]
    [InlineData("http://[::1]:5180/b.jsonl", true)]
    [InlineData("http://LocalHost:5180", true)]
    [InlineData("http://someone@localhost:5180/b.jsonl", true)]
    [InlineData("http://loopback:5180/b.jsonl", false)]
    [InlineData("http://localhost@duel.example.org/b.jsonl", false)]
    [InlineData("http://127.0.0.1.duel.example.org/b.jsonl", false)]
    [InlineData("ftp://127.0.0.1/b.jsonl", false)]
    public void The_games_follow_plain_http_only_to_this_computer(string link, bool followed) => Assert.Equal(followed, DuelServiceHost.IsFollowable(link));

    /// <summary>
    /// A service told a name to listen on binds every address of the machine, and its links named whatever Host header
    /// each request brought; they name the address it was told, or, at port 0, the one it was given.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:5180", "http://127.0.0.1:5180", "http://127.0.0.1:5180")]
    [InlineData("https://duel.example.org:5443", "https://[::]:5443", "https://duel.example.org:5443")]
    [InlineData("http://127.0.0.1:5180;https://duel.example.org:5443", "http://127.0.0.1:5180;https://[::]:5443", "https://duel.example.org:5443")]
    [InlineData("http://127.0.0.1:0", "http://127.0.0.1:40123", "http://127.0.0.1:40123")]
    [InlineData("", "http://127.0.0.1:40123", "http://127.0.0.1:40123")]
    public void The_links_name_the_address_the_service_was_told_to_listen_on(string told, string bound, string named) =>
        Assert.Equal(named, DuelServiceHost.OwnAddress(told.Split(';', StringSplitOptions.RemoveEmptyEntries), bound.Split(';')));

    /// <summary>The README's shared service, and what stops a service before it binds anything.</summary>
    [Theory]
    [InlineData("https://0.0.0.0:5443", "https://that-machine:5443", null)]
    [InlineData("https://that-machine:5443", null, null)]
    [InlineData("http://127.0.0.1:5180", null, null)]
    [InlineData("https://0.0.0.0:5443", null, "listens on every address")]
    [InlineData("https://[::]:5443", null, "listens on every address")]
    [InlineData("https://*:5443", null, "listens on every address")]
    [InlineData("http://127.0.0.1:5180;https://+:5443", null, "listens on every address")]
    [InlineData("http://0.0.0.0:5180", "https://that-machine:5443", "Plain HTTP goes only to this computer")]
    [InlineData("http://127.0.0.1:5180", "http://192.168.1.4:5180", "The games follow only https links")]
    [InlineData("http://127.0.0.1:5180", "http://loopback:5180", "The games follow only https links")]
    public void A_service_starts_only_where_its_links_are_safe_to_follow(string urls, string? publicAddress, string? refused)
    {
        var problem = DuelServiceHost.Problem(new DuelServiceOptions { DataFolder = "", Urls = urls.Split(';'), PublicAddress = publicAddress });
        if (refused is null)
        {
            Assert.Null(problem);
        }
        else
        {
            Assert.Contains(refused, problem, StringComparison.Ordinal);
        }
    }

    [Fact]
    public async Task The_service_run_on_its_own_stops_when_told_to_terminate()
    {
        var folder = Directory.CreateTempSubdirectory("duel-alone-").FullName;
        using var service = StartAlone("--data-dir", folder, "--urls", "http://127.0.0.1:0");
        try
        {
            Assert.StartsWith("The duel service answers at http://127.0.0.1:", await StartLine(service), StringComparison.Ordinal);
            using (var terminate = Process.Start("kill", ["-TERM", $"{service.Id}"]))
            {
                await terminate.WaitForExitAsync();
            }

            await service.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(20));
            Assert.Equal(0, service.ExitCode);
        }
        finally
        {
            if (!service.HasExited)
            {
                service.Kill();
            }

            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Listening on every address, the service run on its own said that it answered at https://[::]:5443/.</summary>
    [Fact]
    public async Task The_service_run_on_its_own_says_the_address_that_the_games_reach_it_by()
    {
        var folder = Directory.CreateTempSubdirectory("duel-every-").FullName;
        using var certificate = await Certificate(folder);
        using var service = StartAlone(["--data-dir", folder, "--urls", "https://0.0.0.0:0", "--public-url", "https://that-machine:5443", .. CertificateArguments(folder)]);
        try
        {
            Assert.StartsWith("The duel service answers at https://that-machine:5443/ (listening on https://0.0.0.0:", await StartLine(service), StringComparison.Ordinal);
        }
        finally
        {
            service.Kill();
            await service.WaitForExitAsync();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A length that is no positive number once ended the start in a stack trace; it is refused in one line.</summary>
    [Theory]
    [InlineData("--season-days", "abc", "--season-days abc is not a length")]
    [InlineData("--season-days", "1e-9", "--season-days 1e-9 is shorter than a season can be")]
    [InlineData("--season-days", "1e300", "--season-days 1e300 is not a length")]
    [InlineData("--bracket-seconds", "NaN", "--bracket-seconds NaN is not a length")]
    [InlineData("--bracket-seconds", "-5", "--bracket-seconds -5 is not a length")]
    public async Task The_service_run_on_its_own_refuses_a_length_that_is_no_positive_number(string key, string value, string said)
    {
        using var service = StartAlone("--data-dir", Path.GetTempPath(), "--urls", "http://127.0.0.1:0", key, value);
        var output = service.StandardOutput.ReadToEndAsync();
        var errors = await service.StandardError.ReadToEndAsync().WaitAsync(TimeSpan.FromSeconds(60));
        await service.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(20));
        Assert.Equal(2, service.ExitCode);
        Assert.StartsWith(said, errors, StringComparison.Ordinal);
        Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.DoesNotContain("answers at", await output, StringComparison.Ordinal);
    }

    /// <summary>
    /// A public address for its links that the games would refuse to follow, such as plain http over the network, stops
    /// it too, and so does every address of the machine with no public address to name it by.
    /// </summary>
    [Theory]
    [InlineData("http://0.0.0.0:0", null)]
    [InlineData("http://127.0.0.1:0", "http://192.168.1.4:5180")]
    [InlineData("http://127.0.0.1:0", "duel.example.org")]
    [InlineData("http://127.0.0.1:0", "ftp://duel.example.org")]
    [InlineData("https://0.0.0.0:0", null)]
    public async Task A_service_asked_to_serve_plain_http_to_the_network_or_to_hand_out_links_it_cannot_name_does_not_start(string url, string? publicAddress)
    {
        var options = new DuelServiceOptions
        {
            DataFolder = Path.GetTempPath(),
            Catalogue = new() { Heroes = new Dictionary<string, DuelCatalogueHero>(), Items = [], TurnGold = [] },
            Urls = [url],
            PublicAddress = publicAddress,
        };
        await Assert.ThrowsAsync<ArgumentException>(() => DuelServiceHost.StartAsync(options));
    }

    /// <summary>A season shorter than a millisecond once started the service, and every request that asked for the season then failed on a division by zero.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-TimeSpan.TicksPerDay)]
    [InlineData(TimeSpan.TicksPerSecond * 59)]
    public async Task A_service_whose_seasons_would_last_less_than_a_minute_does_not_start(long ticks)
    {
        var folder = Directory.CreateTempSubdirectory("duel-season-").FullName;
        var options = new DuelServiceOptions
        {
            DataFolder = folder,
            Catalogue = new() { Heroes = new Dictionary<string, DuelCatalogueHero>(), Items = [], TurnGold = [] },
            SeasonLength = TimeSpan.FromTicks(ticks),
        };
        try
        {
            await Assert.ThrowsAsync<ArgumentOutOfRangeException>(() => DuelServiceHost.StartAsync(options));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A self-signed certificate for localhost, written to a file in the folder that <see cref="CertificateArguments"/> name.</summary>
    private static async Task<X509Certificate2> Certificate(string folder)
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var certificate = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        await File.WriteAllBytesAsync(Path.Combine(folder, "service.pfx"), certificate.Export(X509ContentType.Pfx, "secret"));
        return certificate;
    }

    private static string[] CertificateArguments(string folder) =>
        [$"--Kestrel:Certificates:Default:Path={Path.Combine(folder, "service.pfx")}", "--Kestrel:Certificates:Default:Password=secret"];

    /// <summary>The service run on its own, as its README command runs it.</summary>
    private static Process StartAlone(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in (string[])[typeof(DuelServiceHost).Assembly.Location, .. arguments])
        {
            start.ArgumentList.Add(argument);
        }

        return Process.Start(start)!;
    }

    /// <summary>The line in which the service says where it answers; its web server's own lines come first.</summary>
    private static async Task<string> StartLine(Process service)
    {
        string? line;
        do
        {
            line = await service.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
        }
        while (line is not null && !line.StartsWith("The duel service answers at ", StringComparison.Ordinal));

        return line ?? $"no such line; it said {await service.StandardError.ReadToEndAsync()}";
    }
}
