namespace Corvane.Game.Saves;

/// <summary>Mirrors the game's achievements to the platform.</summary>
public interface IConnectionAchievement
{
    IEnumerator<Wait> Initialize();

    void SetProgress(AchievementData achievement);

    void SetComplete(AchievementData achievement);

    /// <summary>Whether the platform had it unlocked at start-up.</summary>
    bool GetComplete(int achievementID);

    /// <summary>Locks an achievement again, on a platform that allows it.</summary>
    void Reset(int achievementID)
    {
    }

    void ResetAll()
    {
    }
}
