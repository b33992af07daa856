namespace Corvane.Game.Progression;

/// <summary>Counts the fights whose most valuable hero was a level 3 Cleric.</summary>
public sealed class AchievementTriggerClericMVP : AchievementTriggerBase
{
    protected override void Listen() => AchievementManager.OnHeroMVP += hero => CountIf(hero.level == 3 && hero.ID == "cleric");
}
