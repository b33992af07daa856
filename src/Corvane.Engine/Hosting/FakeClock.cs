namespace Corvane.Engine;

/// <summary>A clock that moves only when told to.</summary>
public sealed class FakeClock : TimeProvider
{
    /// <summary>The time in UTC.</summary>
    public DateTime Now { get; set; } = new(2026, 3, 14, 12, 0, 0);

    /// <summary>Where the player is: local times are this far from <see cref="Now"/>.</summary>
    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override DateTimeOffset GetUtcNow() => new(Now.Ticks, TimeSpan.Zero);
}
