using Corvane.DuelService;

// Runs the duel service on its own, for players who share one:
//   dotnet run --project src/Corvane.DuelService -c Release -- --data-dir DIR [--urls URLS] [--public-url URL]
//     [--season-days 28] [--bracket-seconds 60]
// The PostgreSQL connection string, when wanted, comes from CORVANE_DUEL_POSTGRES, so its password is never on a command line.
var settings = new ConfigurationBuilder().AddCommandLine(args).Build();
var urls = (settings["urls"] ?? "http://127.0.0.1:5180").Split(';', StringSplitOptions.RemoveEmptyEntries);
var options = new DuelServiceOptions
{
    DataFolder = Path.GetFullPath(settings["data-dir"] ?? "duel-data"),
    Catalogue = DuelCatalogue.FromContentAlone(),
    Postgres = Environment.GetEnvironmentVariable("CORVANE_DUEL_POSTGRES"),
    Urls = urls,
    PublicAddress = settings["public-url"],
    SeasonLength = TimeSpan.FromDays(double.Parse(settings["season-days"] ?? "28", System.Globalization.CultureInfo.InvariantCulture)),
    BracketRefresh = TimeSpan.FromSeconds(double.Parse(settings["bracket-seconds"] ?? "60", System.Globalization.CultureInfo.InvariantCulture)),
    Arguments = args,
    OwnsProcess = true,
};
if (urls.FirstOrDefault(url => !DuelServiceHost.IsSafe(url)) is { } unsafeUrl)
{
    Console.Error.WriteLine($"Plain HTTP goes only to this computer ({unsafeUrl} would carry access codes in the open): use https with a certificate.");
    return 2;
}

if (options.PublicAddress is { } link && !DuelServiceHost.IsFollowable(link))
{
    Console.Error.WriteLine($"The games follow only https links, or plain http ones to their own computer: {link} would hand them links they refuse.");
    return 2;
}

await using var service = await DuelServiceHost.StartAsync(options);
Console.WriteLine($"The duel service answers at {service.BaseAddress}, keeping its data in {(options.Postgres is { Length: > 0 } ? "PostgreSQL" : options.DataFolder)}.");
await service.WaitForShutdownAsync();
return 0;
