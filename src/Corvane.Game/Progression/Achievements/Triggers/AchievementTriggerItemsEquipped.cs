namespace Corvane.Game.Progression;

/// <summary>Fires on every change to a hero who holds certain items, so it only suits a total of 1.</summary>
public sealed class AchievementTriggerItemsEquipped : AchievementTriggerBase
{
    /// <summary>None accepts any hero.</summary>
    [Authored] public HeroDataRework? requiredHero;

    /// <summary>The least level; 0 accepts any.</summary>
    [Authored] public int requiredLevel = 3;

    /// <summary>Different items, all of which the hero must hold.</summary>
    [Authored] public List<ItemData> requiredItems = [];

    protected override void Listen() => AchievementManager.OnHeroUpdate += hero => CountIf(hero.Exists() && Qualifies(hero));

    private bool Qualifies(HeroDataRework hero)
    {
        IEnumerable<string> held = hero.Items.Where(item => item.Exists()).Select(item => item!.ID);
        return (!requiredHero.Exists() || requiredHero.ID == hero.ID)
            && hero.level >= requiredLevel
            && requiredItems.Select(item => item.ID).Intersect(held).Count() >= requiredItems.Count;
    }
}
