using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Corvane.Game.Progression;

/// <summary>The achievement record of the previous release, which numbered them from 1 and had no slots.</summary>
public sealed class LegacyAchievements
{
    /// <summary>More than anyone could have won or gathered in the previous release; a larger count was not written by it.</summary>
    public const int MostCount = 1_000_000;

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
                progress[number - 1] = Count(value, key);
            }
        }
    }

    public JArray KaijuCombinations => record["savedKaijuCombinations"] as JArray ?? [];

    /// <summary>The deities fought under, by number; whatever else the list holds is refused loudly and left out.</summary>
    public JArray MythicCombinations
    {
        get
        {
            JArray deities = [];
            foreach (JToken entry in record["savedMythicCombinations"] as JArray ?? [])
            {
                if (entry is JValue { Value: long or int } number && (long)number is >= int.MinValue and <= int.MaxValue)
                {
                    deities.Add(number.DeepClone());
                }
                else
                {
                    Log.Warning($"The previous release's save lists {PieceShape.Describe(entry)} among the deities fought under, which is no deity's number; it is left out.");
                }
            }

            return deities;
        }
    }

    /// <summary>Reads the record from the global document, while that is a save of the previous release.</summary>
    public static LegacyAchievements Read() => new(BrumelSaveManager.GetGlobalData("achievements"));

    /// <summary>A count of the previous release's save, from 0 to <see cref="MostCount"/>; anything else is refused loudly and counts as none.</summary>
    public static int Count(JToken? value, string key)
    {
        if (value is null or { Type: JTokenType.Null })
        {
            return 0;
        }

        if (value is JValue { Value: long or int } number && (long)number is >= 0 and <= MostCount)
        {
            return (int)number;
        }

        Log.Warning($"The previous release's save holds {PieceShape.Describe(value)} under {key}, which is not a count from 0 to {MostCount}; it counts as none.");
        return 0;
    }

    public int ProgressOf(int index) => progress.GetValueOrDefault(index);

    public bool HasReachedTotal(AchievementData achievement) => ProgressOf(achievement.Index) >= achievement.ProgressTotal;

    /// <summary>Three achievements used to ask for less; any progress in them meant that they were earned.</summary>
    public bool IsCompleted(AchievementData achievement) =>
        HasReachedTotal(achievement)
        || (ProgressOf(achievement.Index) > 0
            && (AchievementCodes)achievement.Index is AchievementCodes.Hammer or AchievementCodes.Necronomicrown or AchievementCodes.PellawinItem);
}
