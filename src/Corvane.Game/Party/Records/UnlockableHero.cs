namespace Corvane.Game.Party;

/// <summary>A hero that an achievement makes available everywhere.</summary>
public sealed class UnlockableHero : IChecked
{
    [Authored] public HeroDataRework Hero = null!;
    [Authored] public ZoneId ZoneTarget;

    /// <summary>A zone's third hero needs the achievement even in that zone; the others do not.</summary>
    [Authored] public bool IsThirdHero = true;
    [Authored] public int AchievementIndex;

    /// <summary>The elite fights take a hero's zone from its own record, so the two must agree.</summary>
    public void Check(ContentCheck check)
    {
        if (Hero.Zone != ZoneTarget)
        {
            check.Error($"The hero '{Hero.ID}' is unlocked in {ZoneTarget}, but its record gives the zone {Hero.Zone}: write 'zone: {ZoneTarget}' in heroes/{Hero.ID}/hero.yaml.", nameof(ZoneTarget));
        }
    }
}
