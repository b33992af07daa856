namespace Corvane.Game.Heroes;

/// <summary>Picks what belongs to a time of the clock.</summary>
internal static class SunTimes
{
    /// <summary>The sun, the moon, or the grey spells between them, as skins name their pictures.</summary>
    public static string SpriteKey(int sunTime) => sunTime switch
    {
        SunClockManager.Dawn => "Sun",
        SunClockManager.Night => "Moon",
        _ => "Meh",
    };

    /// <summary>Dawn, neutral dawn, night, and anything else as neutral night.</summary>
    public static T Pick<T>(int sunTime, T dawn, T neutralDawn, T night, T neutralNight) => sunTime switch
    {
        SunClockManager.Dawn => dawn,
        SunClockManager.NeutralDawn => neutralDawn,
        SunClockManager.Night => night,
        _ => neutralNight,
    };
}
