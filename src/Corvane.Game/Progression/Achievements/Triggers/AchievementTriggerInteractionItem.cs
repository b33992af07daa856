/*
 * One instance can serve many achievements: each Subscribe adds its unlock items to a shared map,
 * and a single handler finds the achievement by the given item's id.
 */
namespace Corvane.Game.Progression;

/// <summary>Counts when a mystery event gives one of the items that the achievement unlocks. Achievements may share one.</summary>
public sealed class AchievementTriggerInteractionItem : AchievementTriggerBase
{
    private readonly Dictionary<string, AchievementData> achievementDataDict = [];
    private bool initialized;

    /// <summary>
    /// The base method is not called, so the inherited achievementData stays null and CountIf
    /// cannot be used here.
    /// </summary>
    public override void Subscribe(AchievementData achievementData)
    {
        // Listening again for each achievement would count one gift several times.
        if (!initialized)
        {
            initialized = true;
            Listen();
        }

        foreach (ItemData item in achievementData.ItemUnlock)
        {
            // The first achievement to claim an item keeps it; the later claim is only logged.
            if (!achievementDataDict.TryAdd(item.ID, achievementData))
            {
                Log.Error($"Item {item.ID} is the prize of both {achievementDataDict[item.ID].Name} and {achievementData.Name}.");
            }
        }
    }

    public void Print() => Log.Info($"initialized: {initialized}\nachievementDataDict: {achievementDataDict.Count}");

    public void DebugNEW()
    {
        foreach ((string id, AchievementData achievement) in achievementDataDict)
        {
            Log.Info($"{achievement.ItemUnlock.First(item => item.ID == id).Name} ({id}): {achievement.Name}");
        }
    }

    protected override void Listen() => AchievementManager.OnInteractionItem += item => achievementDataDict.GetValueOrDefault(item.ID)?.AddProgress(1);
}
