namespace Corvane.Game.Progression;

/// <summary>Fires on every change to a level 3 hero, so it only suits a total of 1.</summary>
public sealed class AchievementTriggerHeroLevelUp : AchievementTriggerBase
{
    protected override void Listen() => AchievementManager.OnHeroUpdate += hero => CountIf(hero.Exists() && hero.ID != "king" && hero.level == 3);
}
