namespace Corvane.Game.Progression;

/// <summary>Records the party's largest single hit.</summary>
public sealed class AchievementTriggerDamageDealt : AchievementTriggerBase
{
    protected override void Listen() => AchievementManager.OnDamageDealt += damage => achievementData.ReplaceIfBigger((int)damage);
}
