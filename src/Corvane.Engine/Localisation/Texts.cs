using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Corvane.Engine;

/// <summary>The localisation table: all <c>texts.&lt;language&gt;.yaml</c> files together. What a language lacks comes from English.</summary>
public static partial class Texts
{
    public const string English = "EN";

    /// <summary>The text that holds the mark a language writes between a number's whole part and its fraction.</summary>
    public const string DecimalMarkKey = "DecimalMark";

    /// <summary>The texts of the short names of the twelve months, and of a day's order of day, month and year.</summary>
    public const string MonthsKey = "Months", DateKey = "Date";

    private static readonly Dictionary<string, Dictionary<string, YamlScalar>> Tables = [];
    private static readonly Dictionary<YamlScalar, string> Finished = [];
    private static readonly SortedSet<string> MissedKeys = new(StringComparer.Ordinal);
    private static readonly HashSet<string> MisfitTexts = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, NumberFormatInfo> NumberFormats = [];

    public static event Action? LanguageChanged;

    /// <summary>An upper-case code such as "EN" or "TCN".</summary>
    public static string Language
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                ContentFolder.ParseAhead(ContentFolder.Files.Where(file => LanguageOf(file) == value));
                LanguageChanged?.Invoke();
            }
        }
    } = English;

    /// <summary>The codes of the languages that have a table.</summary>
    public static IEnumerable<string> Languages => Content.Files.Select(LanguageOf).OfType<string>().Distinct();

    /// <summary>The keys that had to stand in for their own text in this game.</summary>
    public static IReadOnlyCollection<string> Missed => MissedKeys;

    public static bool Has(string key) => Entry(key) is not null;

    /// <summary>Where the current language's text of this key is written, or English's if it has none.</summary>
    public static Origin? OriginOf(string key) => Entry(key)?.Origin;

    /// <summary>The text, or else the key itself.</summary>
    public static string Get(string key)
    {
        if (Find(key) is { } text)
        {
            return text;
        }

        MissedKeys.Add(key);
        return key;
    }

    /// <summary>
    /// How the language shown writes a number: its own decimal mark, where the process, which runs without the system's
    /// cultures, would write a point for everyone. Only what the player reads goes through it; what is kept or sent
    /// stays invariant. Thousands are not grouped: the game shows no number long enough to need it.
    /// </summary>
    public static NumberFormatInfo Numbers => NumbersOf(Language);

    /// <summary>The value as the language shown writes it, in a .NET format such as "F2" or "0.##".</summary>
    public static string Number<T>(T value, string? format = null) where T : IFormattable => value.ToString(format, Numbers);

    /// <summary>
    /// A day in the words of the language shown, with the month's name from its table: the process's own names of
    /// months are English whatever the player reads, and some languages put the year first.
    /// </summary>
    public static string Date(DateTime day)
    {
        var months = (Find(MonthsKey) ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var month = months.Length == 12 ? months[day.Month - 1] : day.Month.ToString(Numbers);
        return Has(DateKey) ? Format(DateKey, day.Day, month, day.Year) : day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The text with {0}, {1} and so on filled in by the values. A text whose braces do not fit them, such as a stray
    /// one or a {2} where two values come, is shown as written and said once in the log: the message of a damaged save
    /// must reach the player whatever its wording.
    /// </summary>
    public static string Format(string key, params object?[] values)
    {
        var text = Get(key);
        try
        {
            return string.Format(Numbers, text, values);
        }
        catch (FormatException)
        {
            if (MisfitTexts.Add(text))
            {
                Log.Warning($"The text '{key}' does not fit the {values.Length} values it is filled with, so it is shown as written: {text}");
            }

            return text;
        }
    }

    /// <summary>The text of key + <paramref name="variant"/>, or else of the key, or else null.</summary>
    public static string? Find(string key, string? variant = null) =>
        ((string.IsNullOrEmpty(variant) ? null : Entry(key + variant)) ?? Entry(key)) is { } entry ? Finish(entry) : null;

    /// <summary>
    /// The numbers in the key's text, in each language, that would read otherwise from the places that
    /// <paramref name="instead"/> gives for those they are read from (see <see cref="TextNumbers.Drift"/>), as where
    /// a unit that fights in another form shows the same text. A language's text of the key with the variant, where it
    /// has one, stands in for that of the key.
    /// </summary>
    public static IEnumerable<TextDrift> Drift(string key, string? variant, Func<string, string?> instead)
    {
        foreach (var language in Languages)
        {
            var table = Table(language);
            var (shown, text) = !string.IsNullOrEmpty(variant) && table.GetValueOrDefault(key + variant) is { } varied ? (key + variant, varied) : (key, table.GetValueOrDefault(key));
            foreach (var (reading, written, inForm) in text is null ? [] : TextNumbers.Drift(text, instead))
            {
                yield return new TextDrift(shown, language, text!.Origin, reading, written, inForm);
            }
        }
    }

    internal static string? LanguageOf(string file) =>
        file.Contains("texts.", StringComparison.Ordinal) && FileName().Match(file) is { Success: true } match ? match.Groups[1].Value.ToUpperInvariant() : null;

    internal static void Check(ContentCheck check)
    {
        Dictionary<string, Dictionary<string, YamlScalar>> read = [];
        foreach (var language in Languages)
        {
            Dictionary<string, YamlScalar> seen = [];
            read[language] = seen;
            foreach (var file in FilesOf(language))
            {
                check.Attempt(new Origin(file, 1), () => EntriesOf(file).ForEach(entry => check.Attempt(entry.Text.Origin, () =>
                {
                    if (!seen.TryAdd(entry.Key, entry.Text))
                    {
                        check.Error($"The text '{entry.Key}' is also at {seen[entry.Key].Origin}.");
                    }

                    TextNumbers.FillIn(entry.Text);
                    if (Unshipped(entry.Text.Text) is { } letter)
                    {
                        check.Error($"'{entry.Key}' in {language} has '{letter}' (U+{char.ConvertToUtf32(letter, 0):X4}), which no typeface that comes with the game draws: where the computer has none that does, it shows as a box.");
                    }
                })));
            }

            if (seen.GetValueOrDefault(DecimalMarkKey) is { } mark && !IsDecimalMark(mark.Text))
            {
                check.ErrorAt(mark.Origin, $"The decimal mark of {language} must be one character that is no digit, sign, slash, bracket or blank, not '{mark.Text}'.");
            }

            CheckTypedNumbers(check, language, seen);
        }

        if (read.TryGetValue(English, out var english))
        {
            foreach (var (language, table) in read.Where(pair => pair.Key != English))
            {
                CheckAgainstEnglish(check, language, table, english);
            }
        }
    }

    /// <summary>
    /// A language that has a table at all must say everything English says, and nothing else, with the same
    /// placeholders, numbers and colour tags: a lost one would show the player a bare brace or a wrong number.
    /// </summary>
    private static void CheckAgainstEnglish(ContentCheck check, string language, Dictionary<string, YamlScalar> table, Dictionary<string, YamlScalar> english)
    {
        foreach (var (key, text) in english.Where(pair => !table.ContainsKey(pair.Key)))
        {
            check.ErrorAt(text.Origin, $"'{key}' has no text in {language}.");
        }

        foreach (var (key, text) in table)
        {
            if (!english.TryGetValue(key, out var original))
            {
                check.ErrorAt(text.Origin, $"English has no text '{key}', so {language} should not have one.");
            }
            else if (Marks(original.Text) is var wanted && Marks(text.Text) is var found && !wanted.SequenceEqual(found))
            {
                check.ErrorAt(text.Origin, $"'{key}' in {language} has {Describe(found)} where English has {Describe(wanted)}.");
            }
        }
    }

    /// <summary>
    /// A number that a translator typed into brackets, which hold numbers only, is written with the language's own mark,
    /// as the numbers filled in from content are: a tooltip writes either mark anew, but a text that is shown as written
    /// would give "(1.5)" to a player who reads 1,5. Outside brackets a point between digits may be no number at all, as
    /// in a licence's version, so it is left alone. The share of an attribute that a number adds, as in {ad-50}, is
    /// always some field's, so typed it would only drift from the game's; so are the numbers of each level or tier, as
    /// in (20%/30%), which once typed stay put when the content that they describe changes.
    /// </summary>
    private static void CheckTypedNumbers(ContentCheck check, string language, Dictionary<string, YamlScalar> table)
    {
        var mark = table.GetValueOrDefault(DecimalMarkKey)?.Text is { } written && IsDecimalMark(written) ? written : ".";
        foreach (var (key, text) in table)
        {
            var typed = FilledIn().Replace(text.Text, "");
            foreach (Match group in Bracketed().Matches(typed))
            {
                if (WrongMark(group.Groups[1].Value, mark) is { } number)
                {
                    check.ErrorAt(text.Origin, $"'{key}' in {language} writes {number} in brackets, where its numbers take '{mark}'.");
                }

                if (group.Groups[1].Value.Contains('/', StringComparison.Ordinal) && NumbersOnly().IsMatch(group.Groups[1].Value))
                {
                    check.ErrorAt(text.Origin, $"'{key}' in {language} types the numbers of each level or tier in {group.Value}: take them from the fields that hold them, as in ([[kit:Cleave/hit.damage]]).");
                }
            }

            foreach (Match share in TypedShare().Matches(typed))
            {
                check.ErrorAt(text.Origin, $"'{key}' in {language} types the share in {share.Value}: take it from the field that holds it, as in {{ad-[[kit:Cleave/hit.damageScales.0.scale]]}}.");
            }
        }
    }

    /// <summary>The first letter that neither the shipped typeface nor its fallback draws; line breaks are no letters.</summary>
    private static string? Unshipped(string text)
    {
        var face = Typeface.Of(FontWeight.SemiBold);
        foreach (var letter in text.EnumerateRunes())
        {
            if (!Rune.IsControl(letter) && !face.Ships(letter.Value))
            {
                return letter.ToString();
            }
        }

        return null;
    }

    /// <summary>The first number in a bracket of numbers that parts its digits with a point or comma other than the mark.</summary>
    private static string? WrongMark(string numbers, string mark)
    {
        var others = ".,".Replace(mark, "", StringComparison.Ordinal).ToCharArray();
        return NumbersOnly().IsMatch(numbers)
            ? MarkedNumber().Matches(numbers).Select(number => number.Value).FirstOrDefault(number => number.IndexOfAny(others) >= 0)
            : null;
    }

    [GeneratedRegex(@"\[\[[^\]]*\]\]")]
    private static partial Regex FilledIn();

    [GeneratedRegex(@"\(([^()]*)\)")]
    private static partial Regex Bracketed();

    [GeneratedRegex(@"^[\s\d.,/%+-]*\d[\s\d.,/%+-]*$")]
    private static partial Regex NumbersOnly();

    [GeneratedRegex(@"\d+(?:[.,]\d+)+")]
    private static partial Regex MarkedNumber();

    [GeneratedRegex(@"\{[A-Za-z]\w*-[\d.,/]*\d[\d.,/]*\}")]
    private static partial Regex TypedShare();

    /// <summary>Placeholders, filled-in numbers and tags, sorted: a translation may move them about but keeps each one.</summary>
    internal static List<string> Marks(string text) =>
        [.. Mark().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal)];

    private static string Describe(List<string> marks) => marks.Count == 0 ? "no placeholders or tags" : string.Join(' ', marks);

    [GeneratedRegex(@"\{(?:[^{}\[]|\[\[[^\]]*\]\])*\}|\[\[[^\]]*\]\]|</?[a-zA-Z][^<>]*>")]
    private static partial Regex Mark();

    [GeneratedRegex(@"texts\.([a-z]+)\.yaml$")]
    private static partial Regex FileName();

    private static IEnumerable<string> FilesOf(string language) => Content.Files.Where(file => LanguageOf(file) == language);

    private static List<(string Key, YamlScalar Text)> EntriesOf(string file) =>
        (Content.Document(file) as YamlMap ?? throw new ContentException("Expected keys with their texts.", new Origin(file, 1))).Entries
        .ConvertAll(entry => (entry.Key.Text, entry.Node as YamlScalar ?? throw new ContentException("Expected a text; quote one that starts with a bracket.", entry.Node.Origin)));

    private static YamlScalar? Entry(string key) => Table(Language).GetValueOrDefault(key) ?? Table(English).GetValueOrDefault(key);

    private static Dictionary<string, YamlScalar> Table(string language) =>
        Tables.TryGetValue(language, out var table) ? table : Tables[language] = ReadTable(language);

    private static Dictionary<string, YamlScalar> ReadTable(string language)
    {
        Dictionary<string, YamlScalar> table = [];
        foreach (var file in FilesOf(language))
        {
            Log.Guard($"Reading {file}", () => EntriesOf(file).ForEach(entry => table[entry.Key] = entry.Text));
        }

        return table;
    }

    /// <summary>A number filled into a text is written as the language of the text's own file writes it.</summary>
    private static string Finish(YamlScalar entry) =>
        Finished.TryGetValue(entry, out var text) ? text : Finished[entry] = TextNumbers.FillIn(entry, NumbersOf(LanguageOf(entry.Origin.File) ?? English));

    internal static NumberFormatInfo NumbersOf(string language)
    {
        if (NumberFormats.TryGetValue(language, out var known))
        {
            return known;
        }

        var mark = Table(language).GetValueOrDefault(DecimalMarkKey)?.Text ?? ".";
        if (!IsDecimalMark(mark))
        {
            Log.Warning($"The decimal mark of {language} is '{mark}', which cannot stand in a number, so its numbers are written with a point.");
            mark = ".";
        }

        var format = (NumberFormatInfo)NumberFormatInfo.InvariantInfo.Clone();
        format.NumberDecimalSeparator = format.PercentDecimalSeparator = format.CurrencyDecimalSeparator = mark;
        format.NumberGroupSeparator = format.PercentGroupSeparator = format.CurrencyGroupSeparator = mark == "," ? "." : ",";
        return NumberFormats[language] = NumberFormatInfo.ReadOnly(format);
    }

    /// <summary>A mark that could be read as part of the number, or as the end of a bracket of numbers, would garble it.</summary>
    private static bool IsDecimalMark(string mark) =>
        mark.Length == 1 && !char.IsDigit(mark[0]) && !char.IsWhiteSpace(mark[0]) && "+-/(){}[]%".IndexOf(mark[0], StringComparison.Ordinal) < 0;
}
