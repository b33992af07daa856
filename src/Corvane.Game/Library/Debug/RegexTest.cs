/*
 * Turns formulas such as (2/3%){heal} into rich text, using attributes held by the attached
 * controller. On start it registers two attributes, then passes the sample through Worked, which
 * finds formulas line by line and gives each to Work. Work first sums the attributes named in
 * braces, then applies that sum to the numbers in round brackets.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Corvane.Game.Library;

/// <summary>
/// Tries the numbers-in-brackets notation of skill texts on a fixed sample, with a little damage and healing of its
/// own, and writes each worked formula to the log.
/// </summary>
public sealed partial class RegexTest : Component
{
    public const string Sample = "Rogue\nHealth: (20/23/26)\n-Damage: (2/2.5/3%){heal}\n-Cooldown: (0/0.5/1){dmg}{heal}\nStrikes from the shadows.";

    [Authored] public AttributeController attController = null!;

    /// <summary>Each formula of the text, worked out, in order.</summary>
    public List<string> Worked(string text)
    {
        List<string> results = [];
        foreach (var line in text.Split('\n'))
        {
            foreach (Match formula in Formula().Matches(line))
            {
                results.Add(Work(formula.Value));
            }
        }

        return results;
    }

    protected override void Started()
    {
        attController.AddAttributeValue("dmg", new AttributeValue(5, 0));
        attController.AddAttributeValue("heal", new AttributeValue(0, 0.5f));
        Worked(Sample).ForEach(result => Log.Info(result));
    }

    private string Work(string formula)
    {
        var (sum, icons, colour) = (default(AttributeValue), new StringBuilder(), Colour.White);
        foreach (Match key in Key().Matches(formula))
        {
            var name = key.Groups[1].Value;
            sum += attController.GetAttribute(name);
            icons.Append(TooltipManager.GetStatIcon(name));
            // The first key whose colour is not white decides the colour for the whole formula.
            if (colour == Colour.White)
            {
                colour = ColorManager.GetKeyColor(name);
            }
        }

        var shown = new StringBuilder();
        var level = attController.GetLevel();
        foreach (Match group in Group().Matches(formula))
        {
            var inside = group.Groups[1].Value;
            // One % anywhere in the brackets makes every number in them a percentage: Mult is then
            // added as points and Flat is ignored. Otherwise, with Flat 5 and Mult 50, 1 becomes
            // (1 + 5) * 1.5 = 9.
            var isPercent = inside.Contains('%', StringComparison.Ordinal);
            var numbers = inside.Replace("%", "", StringComparison.Ordinal).Split('/');
            var parts = numbers.Select((number, i) =>
            {
                var n = float.Parse(number, CultureInfo.InvariantCulture);
                var value = isPercent ? n + sum.Mult : (n + sum.Flat) * ((sum.Mult + 100f) / 100f);
                var text = value.ToString(CultureInfo.InvariantCulture);
                // The level is a zero-based index, so level 1 colours the second number; a lone
                // number is coloured at any level.
                return i == (numbers.Length == 1 ? 0 : level) ? (string)new ColoredText(text, colour) : text;
            });
            shown.Append(string.Join('/', parts));
            if (isPercent)
            {
                shown.Append(new ColoredText("%", colour));
            }
        }

        return shown.Append(icons).ToString();
    }

    /// <summary>
    /// Greedy, so (1){dmg}{heal} is one match, ending at the last brace on the line.
    /// </summary>
    [GeneratedRegex(@"\(.*\){.*}|{.*}|\(.*\)")]
    private static partial Regex Formula();

    [GeneratedRegex("{([^{]+)}")]
    private static partial Regex Key();

    [GeneratedRegex(@"\(([^(]+)\)")]
    private static partial Regex Group();
}
