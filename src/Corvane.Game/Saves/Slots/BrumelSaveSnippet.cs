/*
 * Copies play time, save time and achievement count out of a slot document once, at construction.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.Game.Saves;

/// <summary>A summary read straight from a slot document, for looking into a save.</summary>
public sealed class BrumelSaveSnippet(JObject slotDocument)
{
    /// <summary>
    /// Zero when the section is absent, is not an object or lacks the count.
    /// </summary>
    public int CompletedAchievements { get; } = (int?)(slotDocument[nameof(AchievementManager)] as JObject)?["AchievementCompleted"] ?? 0;

    /// <summary>
    /// Not read from the document: zero unless the creator sets it, like Runs and Progress.
    /// </summary>
    public int MaxLoops { get; init; }

    public int Runs { get; init; }

    public int Progress { get; init; }

    /// <summary>In ticks of 100 ns.</summary>
    public long Playtime { get; } = SaveJson.WholeNumber(slotDocument, BrumelSaveManager.PlaytimeKey) ?? 0;

    /// <summary>
    /// A time that cannot be parsed becomes midnight on 1 January of year 1.
    /// </summary>
    public DateTime Timestamp { get; } = SaveTime.TryParse(SaveTime.Of(slotDocument), out DateTime time) ? time : default;

    public override string ToString() =>
        $"CompletedAchievements: {CompletedAchievements}\nMaxLoops: {MaxLoops}\nRuns: {Runs}\nProgress: {Progress}\nPlaytime: {Playtime}\nTimestamp: {Timestamp}";
}
