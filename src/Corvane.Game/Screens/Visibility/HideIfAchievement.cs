namespace Corvane.Game.Screens;

/// <summary>Hides its object once an achievement is complete, or until it is.</summary>
public sealed class HideIfAchievement : Component
{
    [Authored] public AchievementCodes achievement;

    /// <summary>The state of completion that hides the object.</summary>
    [Authored] public bool stateTarget;

    protected override void Enabled() => SceneObject.SetActive(AchievementManager.GetAchievement(achievement).Completed != stateTarget);
}
