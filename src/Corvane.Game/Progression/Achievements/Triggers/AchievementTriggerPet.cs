namespace Corvane.Game.Progression;

/// <summary>Counts how often a pet was petted in the shop.</summary>
public sealed class AchievementTriggerPet : AchievementTriggerBase
{
    protected override void Listen() => AchievementManager.OnPet += () => achievementData.AddProgress(1);
}
