/*
 * Builds its lines by switching the global Texts.Language and reading the same text keys again.
 * Titles reads in whatever language is current, while Translations sets the language itself and
 * returns one table for each entry of Locales, in that order.
 */
namespace Corvane.Game.Progression;

/// <summary>The achievements' texts as comma-separated lines, for registering them with a platform.</summary>
internal static class AchievementExport
{
    private const string English = "EN";

    private static readonly (string Language, string Locale)[] Locales =
    [
        ("CN", "zh-CN"), ("TCN", "zh-TW"), ("JP", "ja-JP"), ("KR", "ko-KR"), ("DE", "de-DE"), ("ES", "es-ES"), ("PT", "pt-BR"), ("PL", "pl-PL"),
    ];

    public static string Titles(List<AchievementData> achievements) =>
        string.Join('\n', achievements.Select(achievement => $"{achievement.Index},{Texts.Get(achievement.TitleKey)}"));

    /// <summary>One table per language but English, which is the language afterwards.</summary>
    public static List<string> Translations(List<AchievementData> achievements)
    {
        Texts.Language = English;
        // Read before the loop changes the language, since the lines of every table start with the
        // English title.
        List<string> englishTitles = achievements.ConvertAll(achievement => Texts.Get(achievement.TitleKey));
        List<string> tables = [];
        foreach ((string language, string locale) in Locales)
        {
            Texts.Language = language;
            // Join runs the lazy Zip at once, while this language is still set.
            tables.Add(string.Join('\n', achievements.Zip(englishTitles, (achievement, englishTitle) =>
                $"{englishTitle},{Texts.Get(achievement.TitleKey)},\"{Texts.Get(achievement.DescriptionKey)}\",{locale}")));
        }

        Texts.Language = English;
        return tables;
    }
}
