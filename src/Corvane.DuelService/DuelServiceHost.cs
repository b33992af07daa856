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

    private DuelServiceHost(WebApplication app, IDuelStore store, IReadOnlyList<string> listening, string links)
    {
        this.app = app;
        this.store = store;
        Listening = listening;
        BaseAddress = new Uri(listening[0].TrimEnd('/') + "/");
        LinkAddress = links.Length > 0 ? new Uri(links.TrimEnd('/') + "/") : BaseAddress;
    }

    /// <summary>The first address the service listens on, such as "http://127.0.0.1:40123/".</summary>
    public Uri BaseAddress { get; }

    /// <summary>What the links to the bracket files start with: the address by which the games reach the service.</summary>
    public Uri LinkAddress { get; }

    /// <summary>Every address the web server listens on, as it bound them.</summary>
    public IReadOnlyList<string> Listening { get; }

    internal IDuelStore Store => store;

    /// <summary>Starts listening and returns once requests are answered. The catalogue is read before the first wait.</summary>
    public static Task<DuelServiceHost> StartAsync(DuelServiceOptions options, CancellationToken cancel = default)
    {
        var catalogue = options.Catalogue ?? DuelCatalogue.FromContent();
        return Problem(options) is { } problem ? throw new ArgumentException(problem, nameof(options)) : StartAsync(options, catalogue, cancel);
    }

    /// <summary>
    /// Why the service must not start so, in a line for whoever started it; null when it may. Plain HTTP goes only to
    /// this computer, the games follow only links that they trust, and those links must not be made of whatever Host
    /// header a request brings, which is its sender's to choose.
    /// </summary>
    public static string? Problem(DuelServiceOptions options)
    {
        if (options.Urls.FirstOrDefault(url => !IsSafe(url)) is { } open)
        {
            return $"Plain HTTP goes only to this computer ({open} would carry access codes in the open): use https with a certificate.";
        }

        if (options.PublicAddress is { } given)
        {
            return IsFollowable(given) ? null : $"The games follow only https links, or plain http ones to their own computer: {given} would hand them links they refuse.";
        }

        return options.Urls.FirstOrDefault(IsEveryAddress) is { } every
            ? $"{every} listens on every address of the machine, so the service cannot know the name that the games reach it by: give it with --public-url."
            : null;
    }

    /// <summary>True for https, and for http on a loopback address only, where access codes cannot be overheard.</summary>
    public static bool IsSafe(string url) =>
        Binding(url) is { } binding
        && (binding.Scheme.Equals(Uri.UriSchemeHttps, StringComparison.OrdinalIgnoreCase) || (binding.Scheme.Equals(Uri.UriSchemeHttp, StringComparison.OrdinalIgnoreCase) && DuelTransfer.IsThisComputer(binding.Host)));

    /// <summary>Whether the games would fetch the bracket files of links that start so.</summary>
    public static bool IsFollowable(string publicAddress) => Uri.TryCreate(publicAddress, UriKind.Absolute, out var uri) && DuelTransfer.IsAllowed(uri);

    /// <summary>
    /// The address that the links start with when none is given: the first https address that the service was told to
    /// listen on, else the first; an address of port 0 as the web server bound it, and the loopback address that the
    /// game's own service listens on likewise. Never one of every address of the machine, which names nobody.
    /// </summary>
    public static string? OwnAddress(IEnumerable<string> told, IEnumerable<string> bound)
    {
        var named = Named(told).ToList();
        var chosen = named.Find(uri => uri.Scheme == Uri.UriSchemeHttps) ?? named.FirstOrDefault();
        if (chosen is { Port: 0 } || chosen is null)
        {
            var real = Named(bound).ToList();
            chosen = real.Find(uri => uri.Scheme == (chosen?.Scheme ?? Uri.UriSchemeHttps)) ?? real.FirstOrDefault() ?? chosen;
        }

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

    /// <summary>A listening address read as a link, with "*" and "+", which stand for every address, read as such.</summary>
    private static Uri? Parse(string url) =>
        Uri.TryCreate(url.Replace("://*", "://0.0.0.0", StringComparison.Ordinal).Replace("://+", "://0.0.0.0", StringComparison.Ordinal), UriKind.Absolute, out var uri) ? uri : null;

    /// <summary>
    /// A listening address as the web server reads it, which is not always as a link reads it: a link's "loopback" is
    /// this computer, where the web server takes it for a name, and so listens on every address of the machine.
    /// </summary>
    private static BindingAddress? Binding(string url)
    {
        try
        {
            return BindingAddress.Parse(url);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// Whether a request's Host names this service: a loopback name at the port that the request came in on, or the
    /// public address that the links start with, as a proxy in front of the service passes it on.
    /// </summary>
    private static bool NamesService(HttpRequest request, Uri? publicAddress)
    {
        if (!request.Host.HasValue)
        {
            return false;
        }

        var port = request.Host.Port;
        return (DuelTransfer.IsThisComputer(request.Host.Host) && (port ?? (request.IsHttps ? 443 : 80)) == request.HttpContext.Connection.LocalPort)
            || (publicAddress is not null && request.Host.Host.Equals(publicAddress.Host, StringComparison.OrdinalIgnoreCase)
                && (port is null ? publicAddress.IsDefaultPort : port == publicAddress.Port));
    }

    private static bool IsEveryAddress(string url) =>
        Parse(url) is { } uri && IPAddress.TryParse(uri.Host.Trim(['[', ']']), out var ip) && (ip.Equals(IPAddress.Any) || ip.Equals(IPAddress.IPv6Any));

    private static IEnumerable<Uri> Named(IEnumerable<string> addresses) =>
        addresses.Where(address => !IsEveryAddress(address)).Select(Parse).OfType<Uri>();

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
            if (options.Urls.All(url => Binding(url) is { } binding && DuelTransfer.IsThisComputer(binding.Host)))
            {
                // Only this computer reaches a service on the loopback address, but a web page open on it can, once
                // its own name is made to lead here, and its requests then bring that name as their Host.
                var publicAddress = options.PublicAddress is { } given ? new Uri(given) : null;
                app.Use((context, next) =>
                {
                    if (NamesService(context.Request, publicAddress))
                    {
                        return next(context);
                    }

                    context.Response.StatusCode = StatusCodes.Status400BadRequest;
                    return context.Response.WriteAsync("The Host header names none of this service's addresses.", context.RequestAborted);
                });
            }

            var logger = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Corvane.DuelService");
            var log = options.Log ?? (message => logger.LogWarning("{Message}", message));
            var seasons = new SeasonCalendar(store, options.Time, options.SeasonLength, catalogue.Variants);
            var requests = new DuelRequests(store, catalogue, seasons, new BracketFiles(store, new SeededParties(catalogue), options.Time, options.BracketRefresh), log);
            // The links name the service as it was told to, and never as a request's Host header says: that is
            // whatever its sender wrote, and went into the links handed to anyone whose request passed his way.
            // The bound addresses fill in as the server starts, before the first request; a service told only to
            // listen on every address of the machine gave its public address, or did not start.
            var server = app.Services.GetRequiredService<IServer>();
            string Links() => options.PublicAddress ?? OwnAddress(options.Urls, server.Features.Get<IServerAddressesFeature>()?.Addresses ?? []) ?? "";
            DuelEndpoints.Map(app, requests, Links, options.BodyTime);
            await app.StartAsync(cancel).ConfigureAwait(false);
            var listening = server.Features.Get<IServerAddressesFeature>()!.Addresses.ToList();
            return new DuelServiceHost(app, store, listening, Links());
        }
        catch
        {
            await store.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }
}
