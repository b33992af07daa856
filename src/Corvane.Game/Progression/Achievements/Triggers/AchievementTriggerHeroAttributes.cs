namespace Corvane.Game.Progression;

/// <summary>Records the highest sum of some attributes that any hero has reached.</summary>
public sealed class AchievementTriggerHeroAttributes : AchievementTriggerBase
{
    /// <summary>The attributes to add up; only the keys matter.</summary>
    [Authored] public List<AttKeyValue> attributeValues = [];

    protected override void Listen() => AchievementManager.OnHeroUpdate += HeroUpdated;

    private void HeroUpdated(HeroDataRework hero)
    {
        if (hero.Exists())
        {
            var attributes = hero.Require<AttributeController>();
            achievementData.ReplaceIfBigger((int)attributeValues.Sum(wanted => attributes.GetAttribute(wanted.Key).Value));
        }
    }
}
