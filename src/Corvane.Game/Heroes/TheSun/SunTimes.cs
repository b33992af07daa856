namespace Corvane.Game.Heroes;

/// <summary>Picks what belongs to a time of the clock.</summary>
internal static class SunTimes
{
    /// <summary>The sun, the moon, or the grey spells between them, as skins name their pictures.</summary>
    /// <summary>The Sun's own weapons; a level beyond them has its key written out when it is asked for.</summary>
    private const int WeaponLevels = 3;

    private static readonly string[] Times = ["Sun", "Moon", "Meh"];

    // Every Sun in a fight looks its keys up at each turn of the clock, which would write them out anew each time.
    private static readonly string[] SkinKeys = [.. Times.Select(time => $"TheSun_{time}")];

    private static readonly string[][] WeaponKeys =
        [.. Times.Select(time => Enumerable.Range(1, WeaponLevels).Select(level => FormattableString.Invariant($"Weapon_{time}{level}")).ToArray())];

    public static string SpriteKey(int sunTime) => Times[TimeIndex(sunTime)];

    /// <summary>The key of the Sun's body and colour in a skin.</summary>
    public static string SkinKey(int sunTime) => SkinKeys[TimeIndex(sunTime)];

    /// <summary>The key of the Sun's weapon in a skin; the level counts from 1.</summary>
    public static string WeaponKey(int sunTime, int level) => level is >= 1 and <= WeaponLevels
        ? WeaponKeys[TimeIndex(sunTime)][level - 1]
        : FormattableString.Invariant($"Weapon_{SpriteKey(sunTime)}{level}");

    /// <summary>Dawn, neutral dawn, night, and anything else as neutral night.</summary>
    public static T Pick<T>(int sunTime, T dawn, T neutralDawn, T night, T neutralNight) => sunTime switch
    {
        SunClockManager.Dawn => dawn,
        SunClockManager.NeutralDawn => neutralDawn,
        SunClockManager.Night => night,
        _ => neutralNight,
    };

    private static int TimeIndex(int sunTime) => sunTime switch
    {
        SunClockManager.Dawn => 0,
        SunClockManager.Night => 1,
        _ => 2,
    };
}
