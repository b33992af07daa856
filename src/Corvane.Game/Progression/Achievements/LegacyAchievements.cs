using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Corvane.Game.Progression;

/// <summary>The achievement record of the previous release, which numbered them from 1 and had no slots.</summary>
public sealed class LegacyAchievements
{
    private const string KeyPrefix = "achievement_";

    private readonly JObject record;
    private readonly Dictionary<int, int> progress = [];

    private LegacyAchievements(JObject record)
    {
        this.record = record;
        foreach ((string key, JToken? value) in record["AchievementProgress"] as JObject ?? [])
        {
            if (key.StartsWith(KeyPrefix, StringComparison.Ordinal)
                && int.TryParse(key.AsSpan(KeyPrefix.Length), CultureInfo.InvariantCulture, out int number)
                && value is { Type: JTokenType.Integer })
            {
                progress[number - 1] = (int)value;
            }
        }
    }

    public JArray KaijuCombinations => record["savedKaijuCombinations"] as JArray ?? [];

    public JArray MythicCombinations => record["savedMythicCombinations"] as JArray ?? [];

    /// <summary>Reads the record from the global document, while that is a save of the previous release.</summary>
    public static LegacyAchievements Read() => new(BrumelSaveManager.GetGlobalData("achievements"));

    public int ProgressOf(int index) => progress.GetValueOrDefault(index);

    public bool HasReachedTotal(AchievementData achievement) => ProgressOf(achievement.Index) >= achievement.ProgressTotal;

    /// <summary>Three achievements used to ask for less; any progress in them meant that they were earned.</summary>
    public bool IsCompleted(AchievementData achievement) =>
        HasReachedTotal(achievement)
        || (ProgressOf(achievement.Index) > 0
            && (AchievementCodes)achievement.Index is AchievementCodes.Hammer or AchievementCodes.Necronomicrown or AchievementCodes.PellawinItem);
}
