using System.Collections;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Corvane.Engine;

/// <summary>
/// Fills in <c>[[kit:Cleave/DamageReworkEffect.damage]]</c>, so that a text shows the number in use and cannot drift
/// from it. A list is printed as 4/7/10; <c>[[... * 100]]</c> scales, and <c>[[... * 100 - 100]]</c> then shifts, for
/// a factor of 1.12 to read as 12. <c>[[1 / ...]]</c> turns a share for each point into the points for each one, for
/// 0.1 more a point to read as one more every 10.
/// </summary>
internal static partial class TextNumbers
{
    public static string FillIn(YamlScalar text, NumberFormatInfo? numbers = null)
    {
        numbers ??= NumberFormatInfo.InvariantInfo;
        var filled = Reference().Replace(text.Text, match => Number(match, text, numbers));
        return filled.Contains("[[", StringComparison.Ordinal)
            ? throw new ContentException($"'{filled}' holds a number that cannot be filled in: write [[path.field]], or [[1 / path.field]], with * and a number, then + or - and a number, if need be.", text.Origin)
            : filled;
    }

    /// <summary>
    /// The readings of the text whose number changes when each is read from another place: <paramref name="instead"/>
    /// is given the place that a reading names, as its template's file without the extension and what it names inside,
    /// such as <c>heroes/knight/unit:Cleave/hit</c>, and answers with the place to read instead, or null to keep it.
    /// A reading that cannot be filled in at all is left to the check of the text itself.
    /// </summary>
    public static IEnumerable<(string Reading, string Written, string? InForm)> Drift(YamlScalar text, Func<string, string?> instead)
    {
        foreach (Match match in Reference().Matches(text.Text))
        {
            var parts = match.Groups["path"].Value.Split(':', 2);
            if (Content.Locate(parts[0], ".yaml", text.Origin) is not { } file)
            {
                continue;
            }

            var place = Path.ChangeExtension(file, null) + (parts is [_, var inside] ? $":{inside}" : "");
            if (instead(place) is not { } other || other == place || Attempt(() => Number(match, match.Groups["path"].Value, text)) is not { } written)
            {
                continue;
            }

            var inForm = Attempt(() => Number(match, other, text));
            if (inForm != written)
            {
                yield return (match.Value, written, inForm);
            }
        }
    }

    private static string? Attempt(Func<string> read)
    {
        try
        {
            return read();
        }
        catch (ContentException)
        {
            return null;
        }
    }

    private static string Number(Match match, YamlScalar text, NumberFormatInfo numbers) => Number(match, match.Groups["path"].Value, text, numbers);

    private static string Number(Match match, string path, YamlScalar text, NumberFormatInfo? numbers = null)
    {
        numbers ??= NumberFormatInfo.InvariantInfo;
        var found = Content.FindInTemplate(path, text.Origin) ?? Content.FindDefinition(path, text.Origin)
            ?? throw new ContentException($"Nothing is called '{path}'.", text.Origin);
        var value = match.Groups["field"].Captures.Aggregate(found, (owner, field) =>
            Member(owner, field.Value) ?? throw new ContentException($"'{match.Value}' has no '{field.Value}'.", text.Origin));
        var factor = match.Groups["factor"].Success ? Parse(match.Groups["factor"].Value, match, text) : 1;
        var offset = match.Groups["offset"].Success ? Parse(match.Groups["offset"].Value.Replace(" ", "", StringComparison.Ordinal), match, text) : 0;
        var inverse = match.Groups["inverse"].Success;
        if (inverse && HoldsZero(value))
        {
            throw new ContentException($"'{match.Value}' divides by 0.", text.Origin);
        }

        return Print(value, factor, offset, numbers, inverse) ?? throw new ContentException($"'{match.Value}' is a {value.GetType().Name}, not a number.", text.Origin);
    }

    /// <summary>The pattern takes any run of digits and points, such as 1.2.3, so the number is checked here.</summary>
    private static float Parse(string number, Match match, YamlScalar text) =>
        Maths.TryRead(number, out float parsed)
            ? parsed
            : throw new ContentException($"'{match.Value}' has '{number}' where a number belongs.", text.Origin);

    [GeneratedRegex(@"\[\[(?<inverse>1 ?/ ?)?(?<path>(?:\.\./)*[^.\]]+)(?:\.(?<field>\w+))+(?: ?\* ?(?<factor>-?[\d.]+))?(?: ?(?<offset>[+-] ?[\d.]+))?\]\]")]
    private static partial Regex Reference();

    private static object? Member(object owner, string name) => owner switch
    {
        ObjectDraft draft => draft.Built.Components.Select(component => Member(component, name)).FirstOrDefault(value => value is not null),
        // An object that a field holds, such as the shot a skill spawns, reads from its own components, else from its
        // children's, so that a text can show what the shot of this form does.
        SceneObject held => held.Tree().SelectMany(part => part.Components).Select(component => Member(component, name)).FirstOrDefault(value => value is not null),
        IDictionary table => table[name],
        IList list when int.TryParse(name, out var at) => at < list.Count ? list[at] : null,
        IList list => list.Cast<object>().Select(item => Member(item, name)).ToList(),
        _ => AuthoredMember.Named(owner.GetType(), name)?.Read(owner),
    };

    private static bool HoldsZero(object? value) => value switch
    {
        int or float or double => Convert.ToDouble(value, CultureInfo.InvariantCulture) == 0,
        IList list => list.Cast<object?>().Any(HoldsZero),
        _ => false,
    };

    private static string? Print(object? value, float factor, float offset, NumberFormatInfo numbers, bool inverse) => value switch
    {
        int or float or double => (((inverse ? 1 / Convert.ToDouble(value, CultureInfo.InvariantCulture) : Convert.ToDouble(value, CultureInfo.InvariantCulture)) * factor) + offset).ToString("0.##", numbers),
        IList list when list.Cast<object?>().Select(item => Print(item, factor, offset, numbers, inverse)).ToList() is { Count: > 0 } items && !items.Contains(null) => string.Join('/', items),
        _ => null,
    };
}
