using Corvane.DuelService;

// Runs the duel service on its own, for players who share one:
//   dotnet run --project src/Corvane.DuelService -c Release -- --data-dir DIR [--urls URLS] [--public-url URL]
//     [--season-days 28] [--bracket-seconds 60]
// The PostgreSQL connection string, when wanted, comes from CORVANE_DUEL_POSTGRES, so its password is never on a command line.
var settings = new ConfigurationBuilder().AddCommandLine(args).Build();
if (Length("season-days", 28, TimeSpan.FromDays) is not { } seasonLength || Length("bracket-seconds", 60, TimeSpan.FromSeconds) is not { } bracketRefresh)
{
    return 2;
}

if (seasonLength < SeasonCalendar.ShortestLength)
{
    Console.Error.WriteLine($"--season-days {settings["season-days"]} is shorter than a season can be: {SeasonCalendar.ShortestLength.TotalMinutes} minute at least.");
    return 2;
}

var urls = (settings["urls"] ?? "http://127.0.0.1:5180").Split(';', StringSplitOptions.RemoveEmptyEntries);
var options = new DuelServiceOptions
{
    DataFolder = Path.GetFullPath(settings["data-dir"] ?? "duel-data"),
    Catalogue = DuelCatalogue.FromContentAlone(),
    Postgres = Environment.GetEnvironmentVariable("CORVANE_DUEL_POSTGRES"),
    Urls = urls,
    PublicAddress = settings["public-url"],
    SeasonLength = seasonLength,
    BracketRefresh = bracketRefresh,
    Arguments = args,
    OwnsProcess = true,
};
if (DuelServiceHost.Problem(options) is { } problem)
{
    Console.Error.WriteLine(problem);
    return 2;
}

await using var service = await DuelServiceHost.StartAsync(options);
// Listening on every address, the first bound one reads as https://[::]:5443, which no game can be pointed at.
var listening = string.Join(", ", service.Listening);
var heard = listening.TrimEnd('/') == service.LinkAddress.ToString().TrimEnd('/') ? "" : $" (listening on {listening})";
Console.WriteLine($"The duel service answers at {service.LinkAddress}{heard}, keeping its data in {(options.Postgres is { Length: > 0 } ? "PostgreSQL" : options.DataFolder)}.");
await service.WaitForShutdownAsync();
return 0;

// A length on the command line, in the unit its name gives; anything but a positive number that fits is refused with a
// line that says so, rather than a stack trace from deep in the start.
TimeSpan? Length(string key, double fallback, Func<double, TimeSpan> unit)
{
    var text = settings[key];
    if (text is null)
    {
        return unit(fallback);
    }

    if (double.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var number) && double.IsFinite(number) && number > 0)
    {
        try
        {
            return unit(number);
        }
        catch (OverflowException)
        {
        }
    }

    Console.Error.WriteLine($"--{key} {text} is not a length the service can keep: give a positive number.");
    return null;
}
