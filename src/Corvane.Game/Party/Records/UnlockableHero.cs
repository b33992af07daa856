namespace Corvane.Game.Party;

/// <summary>A hero that an achievement makes available everywhere.</summary>
public sealed class UnlockableHero : IChecked
{
    [Authored] public HeroDataRework Hero = null!;
    [Authored] public ZoneId ZoneTarget;

    /// <summary>A zone's third hero needs the achievement even in that zone; the others do not.</summary>
    [Authored] public bool IsThirdHero = true;
    [Authored] public int AchievementIndex;

    /// <summary>
    /// The elite fights take a hero's zone from its own record, so the two must agree. Nothing but the achievement's
    /// reward tells the player that it opens the hero, so the reward must name him.
    /// </summary>
    public void Check(ContentCheck check)
    {
        if (Hero.Zone != ZoneTarget)
        {
            check.Error($"The hero '{Hero.ID}' is unlocked in {ZoneTarget}, but its record gives the zone {Hero.Zone}: write 'zone: {ZoneTarget}' in heroes/{Hero.ID}/hero.yaml.", nameof(ZoneTarget));
        }

        if (check.Loaded<AchievementManager>().SelectMany(manager => manager.Achievements).FirstOrDefault(each => each.Index == AchievementIndex) is { } opener
            && !(Texts.Find(opener.UnlockKey) ?? "").Contains(Hero.DisplayName, StringComparison.Ordinal))
        {
            check.Error($"The hero '{Hero.ID}' is opened by the achievement {opener.Name}, but its reward, {opener.UnlockKey}, does not name the hero: say that {Hero.DisplayName} can be hired in every zone.", nameof(AchievementIndex));
        }
    }
}
