namespace Corvane.Game.Progression;

/// <summary>The button that opens the achievements screen.</summary>
public sealed class AchievementInterfaceTrigger : Component
{
    /// <summary>Shows how many are complete.</summary>
    [Authored] public Label? achievementCountButton;

    public void Show() => PauseMenu.Instance.StartedAchievementScreen();

    protected override void Enabled() =>
        achievementCountButton.OrNull()?.Text = $"{AchievementManager.GetCompleteCount()}/{AchievementManager.GetAchievementCount()}";
}
