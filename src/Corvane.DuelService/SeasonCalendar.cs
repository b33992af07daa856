namespace Corvane.DuelService;

/// <summary>
/// Counts the seasons: the first begins when the service first answers, and each lasts <see cref="Length"/>. A season's
/// arena and the game's rule variants go round in turn. Services that share a database agree, as each season follows
/// from the last kept.
/// </summary>
public sealed class SeasonCalendar(IDuelStore store, TimeProvider time, TimeSpan length, int variants)
{
    /// <summary>The zones' arenas.</summary>
    public const int Arenas = 5;

    private readonly SemaphoreSlim turning = new(1, 1);
    private SeasonRecord? current;

    /// <summary>
    /// Seasons are counted in whole milliseconds, and one shorter than a millisecond would divide by zero at every turn;
    /// no season of players is shorter than this.
    /// </summary>
    public static readonly TimeSpan ShortestLength = TimeSpan.FromMinutes(1);

    public TimeSpan Length { get; } = length >= ShortestLength ? length : throw new ArgumentOutOfRangeException(nameof(length), length, $"A season lasts {ShortestLength} at least.");

    public long Now => time.GetUtcNow().ToUnixTimeMilliseconds();

    public async Task<SeasonRecord> CurrentAsync(CancellationToken cancel)
    {
        if (current is { } known && !HasEnded(known))
        {
            return known;
        }

        await turning.WaitAsync(cancel);
        try
        {
            var latest = await store.LatestSeasonAsync(cancel);
            if (latest is null || HasEnded(latest))
            {
                var passed = latest is null ? 0 : (Now - latest.StartedAt) / (long)Length.TotalMilliseconds;
                var number = latest is null ? 1 : latest.Number + (int)passed;
                var started = latest is null ? Now : latest.StartedAt + (passed * (long)Length.TotalMilliseconds);
                await store.AddSeasonAsync(new SeasonRecord(number, started, (number - 1) % Arenas, (number - 1) % Math.Max(1, variants)), cancel);
                latest = await store.LatestSeasonAsync(cancel);
            }

            return current = latest!;
        }
        finally
        {
            turning.Release();
        }
    }

    private bool HasEnded(SeasonRecord season) => Now >= season.StartedAt + (long)Length.TotalMilliseconds;
}
