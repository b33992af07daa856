using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Corvane.Game.Screens;

/// <summary>
/// Expands the numbers of a tooltip text for one unit: <c>(4/7/10){ad-50}</c> is a number for each level plus half
/// of the unit's "ad", with the unit's own level lit.
/// </summary>
internal sealed partial class TooltipValueMarkup(AttributeController? unit, int currentLevel, Colour faded)
{
    private int Level => unit.Exists() ? unit.GetLevel() : currentLevel;

    /// <summary>Rounds down as the number is written, not as it is stored: 2.1 stays 2.1.</summary>
    public static string Floor(float value, int decimals)
    {
        const float largest = 1e20f;
        var written = float.IsNaN(value) ? 0 : (decimal)Math.Clamp(value, -largest, largest);
        return ((double)decimal.Round(written, decimals, MidpointRounding.ToNegativeInfinity)).ToString("G7", Texts.Numbers);
    }

    /// <summary>Reports brackets that hold anything but numbers, since they would vanish from the text.</summary>
    public static void Check(ContentCheck check, params string[] textKeys)
    {
        foreach (var key in textKeys)
        {
            var text = Texts.Find(key) ?? "";
            var lists = Numbers().Matches(text).Select(group => group.Groups[1].Value.Replace("%", ""))
                .Concat(Keys().Matches(text).SelectMany(braced => braced.Groups[1].Value.Split('-').Skip(1)));
            foreach (var list in lists.Where(list => list.Split('/').Any(value => Parse(value) is null)))
            {
                check.Error($"The text '{key}' has '{list}' in brackets, where only numbers are shown.");
            }

            // Haste shortens a cooldown that it follows; a share, such as the haste that a skill gives, it would shrink.
            foreach (Match share in Markup().Matches(text).Where(IsShareAsCooldown))
            {
                check.Error($"The text '{key}' has '{share.Value}', a share that the unit's haste would shorten as if it were a cooldown; put a space before the icon.");
            }
        }
    }

    private static bool IsShareAsCooldown(Match piece) =>
        Keys().Match(piece.Value).Groups[1].Value.Split('-')[0] == AttributeConstants.Cooldown && Numbers().Match(piece.Value).Groups[1].Value.Contains('%');

    public string Expand(string text) => Markup().Replace(text.Replace("\r", ""), match =>
    {
        var scaling = new Scaling();
        foreach (Match key in Keys().Matches(match.Value))
        {
            AddKey(scaling, key.Groups[1].Value.Split('-'));
        }

        return string.Concat(Numbers().Matches(match.Value).Select(group => WriteNumbers(group.Groups[1].Value, scaling))) + scaling.Suffix;
    });

    [GeneratedRegex(@"\([^(]+?\)(\{[^{]+?\})+|\{[^{]+?\}|\([^(]+?\)")]
    private static partial Regex Markup();

    [GeneratedRegex(@"\{([^{]+?)\}")]
    private static partial Regex Keys();

    [GeneratedRegex(@"\(([^(]+?)\)")]
    private static partial Regex Numbers();

    /// <summary>
    /// A number filled in from content comes in the language's own mark, one written in a text may come with a point:
    /// neither reading takes the other's mark, since a number here never groups its thousands.
    /// </summary>
    private static float? Parse(string text) =>
        float.TryParse(text, NumberStyles.Float, Texts.Numbers, out var number) || float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number) ? number : null;

    private void AddKey(Scaling scaling, string[] parts)
    {
        var key = parts[0];
        float[] percentages = parts.Length > 1 ? [.. parts[1].Split('/').Select(part => Parse(part) ?? 0)] : [];
        var percentage = percentages is [] ? 100 : percentages[unit.Exists() ? Math.Clamp(Level, 0, percentages.Length - 1) : 0];
        var attribute = Read(key);
        var flat = percentage * attribute.Flat / 100;
        if (attribute.Mult > 0 && flat == 0)
        {
            scaling.OverallMult += percentage * attribute.Mult / 100;
        }
        else
        {
            scaling.Bonus += new AttributeValue(flat, attribute.Mult);
        }

        scaling.Colour = scaling.Colour == Colour.White ? ColorManager.GetKeyColor(key) : scaling.Colour;
        scaling.Suffix += WriteKey(key, percentages, lead: scaling.Keys is [] ? " " : "");
        scaling.Keys.Add(key);
    }

    /// <summary>A unit that was never brought to life still has its numbers in its starting list.</summary>
    private AttributeValue Read(string key)
    {
        if (!unit.Exists())
        {
            return default;
        }

        var starting = unit.Initialized ? null : unit.GetStartingKeyValues().Find(pair => pair.Key == key);
        return unit.GetAttribute(key == AttributeConstants.Haste ? AttributeConstants.Cooldown : key) + (starting?.Value ?? default);
    }

    private string WriteKey(string key, float[] percentages, string lead)
    {
        var icon = TooltipManager.GetStatIcon(key);
        if (icon == "" || percentages is [])
        {
            return icon == "" ? lead : icon;
        }

        var colour = ColorManager.GetKeyColor(key);
        var shares = percentages.Select((share, index) => ColorManager.Paint(Floor(share, 0), percentages.Length == 1 || index == Level ? colour : faded));
        return $"{lead}{Lit("(+")}{string.Join(Lit("/"), shares)}{Lit("%")}{icon}{Lit(")")}";

        string Lit(string text) => ColorManager.Paint(text, colour);
    }

    private string WriteNumbers(string group, Scaling scaling)
    {
        var isPercent = group.Contains('%');
        var values = group.Replace("%", "").Split('/');
        var isPerLevel = values.Length > 1;
        var written = new StringBuilder(isPerLevel ? "(" : "");
        for (var index = 0; index < values.Length; index++)
        {
            if (Parse(values[index]) is { } value)
            {
                written.Append(ColorManager.Paint(Floor(Scale(value, scaling, isPercent), 2), !isPerLevel || index == Level ? scaling.Colour : faded));
                written.Append(index < values.Length - 1 ? "/" : "");
            }
        }

        return written.Append(isPerLevel ? ")" : "").Append(isPercent ? ColorManager.Paint("%", currentLevel < 0 ? faded : scaling.Colour) : "").ToString();
    }

    private float Scale(float value, Scaling scaling, bool isPercent)
    {
        if (scaling.Keys is [AttributeConstants.Cooldown, ..] && unit.Exists())
        {
            return unit.CalculateCooldown(value, scaling.Keys);
        }

        return isPercent && scaling.Bonus.Flat == 0
            ? scaling.OverallMult + scaling.Bonus.Mult + value
            : (1 + (scaling.OverallMult / 100)) * (scaling.Bonus.Value + value);
    }

    /// <summary>What the braced keys of one piece of markup add up to.</summary>
    private sealed class Scaling
    {
        public readonly List<string> Keys = [];
        public AttributeValue Bonus;

        /// <summary>The percentage from attributes with no flat part, which scales the whole result.</summary>
        public float OverallMult;
        public Colour Colour = Colour.White;
        public string Suffix = "";
    }
}
