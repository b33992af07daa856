namespace Corvane.Engine;

/// <summary>The date and time of day, from a source that tests and tools replace.</summary>
public static class Clock
{
    public static DateTime Now => Source.GetLocalNow().DateTime;

    public static DateTime UtcNow => Source.GetUtcNow().UtcDateTime;

    /// <summary>A time kept in UTC as the player's clock shows it, as <see cref="Now"/> is; the ends of the calendar stay where they are.</summary>
    public static DateTime ToLocal(DateTime utc) => TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), Source.LocalTimeZone);

    internal static TimeProvider Source { get; set; } = TimeProvider.System;
}
