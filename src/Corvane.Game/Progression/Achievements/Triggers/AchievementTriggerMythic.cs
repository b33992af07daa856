/*
 * Keeps the distinct deity numbers seen, stores them in the achievement's extras, and reports
 * their count as progress.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.Game.Progression;

/// <summary>Collects the deities that the party has fought under.</summary>
public sealed class AchievementTriggerMythic : AchievementTriggerBase
{
    public const string ExtrasKey = "currentDeities";

    private List<int> currentDeities = [];

    public override void Save() => achievementData.Extras[ExtrasKey] = new JArray(currentDeities);

    public override void Load() => currentDeities = (achievementData.Extras[ExtrasKey] as JArray)?.ToObject<List<int>>() ?? [];

    protected override void Listen() => AchievementManager.OnMythicVariant += DeitySeen;

    private void DeitySeen(int deity)
    {
        if (AchievementManager.IsAchievementsEnabled(false) && !currentDeities.Contains(deity))
        {
            currentDeities.Add(deity);
            // Passes the size of the list instead of adding 1, so progress follows the remembered
            // deities: a third new one reports 3.
            achievementData.ReplaceIfBigger(currentDeities.Count);
        }
    }
}
