namespace Corvane.Game.Progression;

/// <summary>The pop-up that announces a completed achievement.</summary>
public sealed class AchievementNotification : Component
{
    public AchievementData? Data { get; private set; }

    public void SetupAchievementNotification(AchievementData data) => Data = data;
}
