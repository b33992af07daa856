using System.Net;
using Corvane.Game.Duels;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Corvane.DuelService;

/// <summary>
/// A running duel service, inside the game's process or on its own. The game starts one on a loopback port when no duel
/// host is set, and points its client at <see cref="BaseAddress"/>.
/// </summary>
public sealed class DuelServiceHost : IAsyncDisposable
{
    private readonly WebApplication app;
    private readonly IDuelStore store;

    private DuelServiceHost(WebApplication app, IDuelStore store, Uri address)
    {
        this.app = app;
        this.store = store;
        BaseAddress = address;
    }

    /// <summary>Such as "http://127.0.0.1:40123/".</summary>
    public Uri BaseAddress { get; }

    internal IDuelStore Store => store;

    /// <summary>Starts listening and returns once requests are answered. The catalogue is read before the first wait.</summary>
    public static Task<DuelServiceHost> StartAsync(DuelServiceOptions options, CancellationToken cancel = default)
    {
        var catalogue = options.Catalogue ?? DuelCatalogue.FromContent();
        foreach (var url in options.Urls)
        {
            if (!IsSafe(url))
            {
                throw new ArgumentException($"The duel service speaks plain HTTP only on the loopback address; use https for {url}.", nameof(options));
            }
        }

        if (options.PublicAddress is { } given && !IsFollowable(given))
        {
            throw new ArgumentException($"The games follow only https links, or plain http ones to their own computer; {given} is neither.", nameof(options));
        }

        return StartAsync(options, catalogue, cancel);
    }

    /// <summary>True for https, and for http on a loopback address only, where access codes cannot be overheard.</summary>
    public static bool IsSafe(string url) =>
        Uri.TryCreate(url.Replace("://*", "://any", StringComparison.Ordinal).Replace("://+", "://any", StringComparison.Ordinal), UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && (uri.IsLoopback || (IPAddress.TryParse(uri.Host, out var ip) && IPAddress.IsLoopback(ip)))));

    /// <summary>Whether the games would fetch the bracket files of links that start so.</summary>
    public static bool IsFollowable(string publicAddress) => Uri.TryCreate(publicAddress, UriKind.Absolute, out var uri) && DuelTransfer.IsAllowed(uri);

    /// <summary>
    /// The address the service is reached at by the addresses it listens on: the first https one that names a host, else
    /// the first that does; null when it listens on every address of the machine, whose name it cannot know.
    /// </summary>
    public static string? OwnAddress(IEnumerable<string> addresses)
    {
        var named = addresses.Select(address => Uri.TryCreate(address, UriKind.Absolute, out var uri) ? uri : null)
            .Where(uri => uri is not null && !(IPAddress.TryParse(uri.Host.Trim(['[', ']']), out var ip) && (ip.Equals(IPAddress.Any) || ip.Equals(IPAddress.IPv6Any))))
            .ToList();
        var chosen = named.Find(uri => uri!.Scheme == Uri.UriSchemeHttps) ?? named.FirstOrDefault();
        return chosen?.GetLeftPart(UriPartial.Authority);
    }

    /// <summary>Completes when the service has been told to stop, such as by Ctrl+C when it owns the process.</summary>
    public Task WaitForShutdownAsync(CancellationToken cancel = default) => app.WaitForShutdownAsync(cancel);

    public async Task StopAsync()
    {
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
        await store.DisposeAsync().ConfigureAwait(false);
    }

    public async ValueTask DisposeAsync() => await StopAsync().ConfigureAwait(false);

    private static async Task<DuelServiceHost> StartAsync(DuelServiceOptions options, DuelCatalogue catalogue, CancellationToken cancel)
    {
        Directory.CreateDirectory(options.DataFolder);
        IDuelStore store = string.IsNullOrEmpty(options.Postgres)
            ? new SqliteDuelStore(Path.Combine(options.DataFolder, "duel-service.db"))
            : new PostgresDuelStore(options.Postgres);
        try
        {
            await store.PrepareAsync(cancel).ConfigureAwait(false);
            var builder = WebApplication.CreateBuilder(new WebApplicationOptions { Args = [.. options.Arguments], ContentRootPath = options.DataFolder });
            if (options.Urls.Count == 0)
            {
                // Inside the game nothing but its own arguments may change what the service does or where it listens.
                builder.Configuration.Sources.Clear();
                builder.Configuration.AddCommandLine([.. options.Arguments]);
            }

            if (options.Log is not null)
            {
                builder.Logging.ClearProviders();
                builder.Logging.AddProvider(new ForwardingLogger(options.Log));
            }

            if (!options.OwnsProcess)
            {
                builder.Services.AddSingleton<IHostLifetime, QuietLifetime>();
            }

            builder.WebHost.ConfigureKestrel(kestrel =>
            {
                kestrel.Limits.MaxRequestBodySize = DuelEndpoints.LoginBody;
                kestrel.AddServerHeader = false;
                if (options.Urls.Count == 0)
                {
                    kestrel.Listen(IPAddress.Loopback, options.Port);
                }
            });
            if (options.Urls.Count > 0)
            {
                builder.WebHost.UseUrls([.. options.Urls]);
            }

            var app = builder.Build();
            var logger = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Corvane.DuelService");
            var log = options.Log ?? (message => logger.LogWarning("{Message}", message));
            var seasons = new SeasonCalendar(store, options.Time, options.SeasonLength, catalogue.Variants);
            var requests = new DuelRequests(store, catalogue, seasons, new BracketFiles(store, new SeededParties(catalogue), options.Time, options.BracketRefresh), log);
            // The links name the service as it was told to, or by the one address it listens on: a sender's Host
            // header says where he thinks he is, and is taken only where nothing better is known.
            var server = app.Services.GetRequiredService<IServer>();
            var listened = new Lazy<string?>(() => OwnAddress(server.Features.Get<IServerAddressesFeature>()?.Addresses ?? []));
            DuelEndpoints.Map(app, requests, () => options.PublicAddress ?? listened.Value);
            await app.StartAsync(cancel).ConfigureAwait(false);
            var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
            return new DuelServiceHost(app, store, new Uri(address.TrimEnd('/') + "/"));
        }
        catch
        {
            await store.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }
}
