namespace Corvane.Game.Party;

/// <summary>A hero that an achievement makes available everywhere.</summary>
public sealed class UnlockableHero
{
    [Authored] public HeroDataRework Hero = null!;
    [Authored] public ZoneId ZoneTarget;

    /// <summary>A zone's third hero needs the achievement even in that zone; the others do not.</summary>
    [Authored] public bool IsThirdHero = true;
    [Authored] public int AchievementIndex;
}
