namespace Corvane.Engine;

/// <summary>A clock that moves only when told to.</summary>
public sealed class FakeClock : TimeProvider
{
    public DateTime Now { get; set; } = new(2026, 3, 14, 12, 0, 0);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Now.Ticks, TimeSpan.Zero);
}
