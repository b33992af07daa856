/*
 * Adds one progress for each sale event, whichever hero was sold.
 */
namespace Corvane.Game.Progression;

/// <summary>Counts the heroes sold.</summary>
public sealed class AchievementTriggerSellHero : AchievementTriggerBase
{
    protected override void Listen() => AchievementManager.OnSellHero += _ => achievementData.AddProgress(1);
}
