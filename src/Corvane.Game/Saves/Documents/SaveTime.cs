using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Corvane.Game.Saves;

/// <summary>The timestamps of saves: local time in 18 digits, so that their order as text is their order in time.</summary>
public static class SaveTime
{
    private const string Pattern = "yyyyMMddHHmmssffff";
    private const long TicksPerUnit = 1000;
    private const long Greatest = 999_999_999_999_999_999;

    /// <summary>How far ahead of the clock a save's time may be and still be believed.</summary>
    private const int DaysAhead = 366;

    public static string Now => Format(Clock.Now);

    public static bool IsWellFormed(string text) => text.Length == Pattern.Length && text.All(char.IsAsciiDigit);

    public static bool TryParse(string text, out DateTime time) =>
        DateTime.TryParseExact(text, Pattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);

    /// <summary>A document's timestamp; empty when it has none.</summary>
    public static string Of(JObject? document) =>
        document?[BrumelSaveManager.TimestampKey] is JValue value ? value.ToString(CultureInfo.InvariantCulture) : "";

    public static bool IsLater(string timestamp, string other) => string.CompareOrdinal(timestamp, other) > 0;

    /// <summary>
    /// Whether a time lies so far ahead that no clock set back by mistake explains it: such a time was made up, and
    /// counts for no more than the time now.
    /// </summary>
    public static bool IsFarAhead(string timestamp) => IsWellFormed(timestamp) && IsLater(timestamp, Format(Clock.Now.AddDays(DaysAhead)));

    /// <summary>
    /// The time now, or just after the latest of <paramref name="earlier"/> when the clock has gone back. Otherwise
    /// summer time or a journey west would make every new save look older than the ones it replaces.
    /// </summary>
    public static string After(IEnumerable<string> earlier)
    {
        string now = Now;
        string? latest = earlier.Where(IsWellFormed).Where(timestamp => !IsFarAhead(timestamp)).Max(StringComparer.Ordinal);
        if (latest is null || IsLater(now, latest))
        {
            return now;
        }

        if (TryParse(latest, out DateTime time) && time.Year < DateTime.MaxValue.Year)
        {
            return Format(time.AddTicks(TicksPerUnit));
        }

        long next = Math.Min(long.Parse(latest, CultureInfo.InvariantCulture) + 1, Greatest);
        return next.ToString(CultureInfo.InvariantCulture);
    }

    public static string Format(DateTime time) => time.ToString(Pattern, CultureInfo.InvariantCulture);
}
