namespace Corvane.Game.Screens;

/// <summary>Completes every achievement, for a test build's button.</summary>
public sealed class UnlockAllHelper : Component
{
    public void UnlockAll() => AchievementManager.Instance.UnlockAll();
}
