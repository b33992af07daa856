namespace Corvane.Game.Screens;

/// <summary>Hides its object once an achievement is complete, or until it is.</summary>
public sealed class HideIfAchievement : Component
{
    [Authored] public AchievementCodes achievement;

    /// <summary>The state of completion that hides the object.</summary>
    [Authored] public bool stateTarget;

    /// <summary>The achievement's name in an older set-up. It decides nothing; its creation only reports it.</summary>
    [Authored] public string achievementTarget = "";

    protected override void Created()
    {
        if (achievementTarget != "")
        {
            Log.Info($"DEPRECATED ACHIEVEMENT USE {SceneObject.Name}");
        }
    }

    protected override void Enabled() => SceneObject.SetActive(AchievementManager.GetAchievement(achievement).Completed != stateTarget);
}
