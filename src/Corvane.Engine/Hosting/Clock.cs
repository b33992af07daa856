namespace Corvane.Engine;

/// <summary>The date and time of day, from a source that tests and tools replace.</summary>
public static class Clock
{
    public static DateTime Now => Source.GetLocalNow().DateTime;

    public static DateTime UtcNow => Source.GetUtcNow().UtcDateTime;

    internal static TimeProvider Source { get; set; } = TimeProvider.System;
}
