namespace Corvane.Game.Screens;

/// <summary>Shows an object exactly while an achievement is complete, or while it is not.</summary>
public sealed class SetStateBasedOnAchievement : Component
{
    [Authored] public AchievementCodes achievement;

    /// <summary>The state of completion that shows the object.</summary>
    [Authored] public bool stateTarget;

    /// <summary>This object, if none is given.</summary>
    [Authored] public SceneObject? objectToChanceState;

    protected override void Enabled() =>
        (objectToChanceState.OrNull() ?? SceneObject).SetActive(AchievementManager.GetAchievement(achievement).Completed == stateTarget);
}
