namespace Corvane.Game.Screens;

/// <summary>
/// A hero or an item fights in a duel in a form of its own, whose numbers may have been tuned apart from the party's,
/// and a hero of level 3 may fight with a part that takes the place of one it had. A tooltip reads its numbers once,
/// from the templates beside its texts, and shows the same text at every level; so each text must read the numbers
/// of the form that the screen shows it for, and find the same ones in what takes a part's place at level 3. A duel
/// shows a key's "_duel" text where it has one.
/// </summary>
public static class FormTexts
{
    public const string DuelVariant = "_duel";

    /// <param name="keys">The texts that the tooltip shows in the party and, or their "_duel" ones, in a duel.</param>
    /// <param name="party">The template that fights in the party, or the item that the party carries.</param>
    /// <param name="duel">The one that stands in for it in a duel, or null if it is the same.</param>
    public static void Check(ContentCheck check, IEnumerable<string> keys, SceneObject party, SceneObject? duel)
    {
        if (Content.FileOf(party) is not { } partyFile)
        {
            return;
        }

        var duelFile = duel.Exists() ? Content.FileOf(duel) : null;
        HashSet<string> forms = [.. Templates(partyFile)];
        if (duelFile is not null)
        {
            forms.UnionWith(Templates(duelFile));
        }

        foreach (var key in keys.Distinct())
        {
            CheckForm(check, key, null, forms, party, partyFile, "the party's");
            if (duelFile is not null)
            {
                CheckForm(check, key, DuelVariant, forms, duel!, duelFile, "the duel's");
                CheckStandIns(check, key, duel!);
            }
        }
    }

    /// <summary>The keys of a skill's or a pet's three texts.</summary>
    public static IEnumerable<string> OfSkill(string id) => [$"skillTitle_{id}", $"skillCd_{id}", $"skillDesc_{id}"];

    /// <summary>A form's template and those it extends, without their extension, as places name them.</summary>
    private static IEnumerable<string> Templates(string file) => Content.Bases(file).Prepend(file).Select(each => Path.ChangeExtension(each, null));

    private static void CheckForm(ContentCheck check, string key, string? variant, HashSet<string> forms, SceneObject form, string file, string whose)
    {
        var template = Path.ChangeExtension(file, null);
        foreach (var drift in Texts.Drift(key, variant, place => Split(place) is var (of, inside) && forms.Contains(of) ? $"{template}{inside}" : null))
        {
            Report(check, drift, key, variant, $"{whose} {template}");
        }

        foreach (var (off, on) in Replacements(form))
        {
            foreach (var drift in Texts.Drift(key, variant, place => Split(place) is var (of, inside) && forms.Contains(of) && Replaced(inside, off, on) is { } taken ? $"{template}{taken}" : null))
            {
                // The same text serves every level, so a text of the duel's would not mend this.
                Report(check, drift, key, null, $"at level 3 {whose} {template} has {on} in the place of {off}, and it");
            }
        }
    }

    /// <summary>What the duel's form brings into a fight in place of the party's, such as the liches that its egg hatches.</summary>
    private static void CheckStandIns(ContentCheck check, string key, SceneObject duel)
    {
        foreach (var (party, standIn) in duel.GetAllInChildren<IDuelStandIns>(includeInactive: true).SelectMany(part => part.DuelStandIns))
        {
            if (Content.FileOf(party) is not { } partyFile || Content.FileOf(standIn) is not { } standInFile)
            {
                continue;
            }

            var (template, replacement) = (Path.ChangeExtension(partyFile, null), Path.ChangeExtension(standInFile, null));
            foreach (var drift in Texts.Drift(key, DuelVariant, place => Split(place) is var (of, inside) && of == template ? $"{replacement}{inside}" : null))
            {
                Report(check, drift, key, DuelVariant, $"a duel brings {replacement} in its place, which");
            }
        }
    }

    /// <summary>What level 3 switches off, by its path in the unit, and what it switches on in the same place of its list.</summary>
    private static List<(string Off, string On)> Replacements(SceneObject unit)
    {
        List<(string Off, string On)> replaced = [];
        foreach (var activator in unit.GetAll<Level3Activator>())
        {
            foreach (var (off, on) in activator.deactivateOnLevel3.Zip(activator.activateOnLevel3))
            {
                replaced.Add((PathIn(unit, off), PathIn(unit, on)));
            }
        }

        return replaced;
    }

    /// <summary>":Chill/CooldownLegoSkill" as it reads once "ChillL3" has taken the place of "Chill", or null if elsewhere.</summary>
    private static string? Replaced(string inside, string off, string on) =>
        inside == $":{off}" || inside.StartsWith($":{off}/", StringComparison.Ordinal) ? $":{on}{inside[(off.Length + 1)..]}" : null;

    private static string PathIn(SceneObject root, SceneObject part)
    {
        List<string> names = [];
        for (var at = part; at.Exists() && at != root; at = at.Parent)
        {
            names.Insert(0, at.Name);
        }

        return string.Join('/', names);
    }

    /// <summary>A place as its template and the rest, such as ":Cleave/hit", which is empty for the template itself.</summary>
    private static (string Template, string Inside) Split(string place) =>
        place.IndexOf(':', StringComparison.Ordinal) is var at and >= 0 ? (place[..at], place[at..]) : (place, "");

    /// <param name="variant">The variant that the screen would show, if one can mend it; said when the text has none.</param>
    /// <param name="instead">What the screen's unit fights with instead, followed by what it holds.</param>
    private static void Report(ContentCheck check, TextDrift drift, string key, string? variant, string instead)
    {
        var held = drift.InForm is { } number ? $"holds {number}" : "has no such number";
        var lacksVariant = variant is not null && drift.Key == key;
        check.ErrorAt(drift.Origin, lacksVariant
            ? $"In a duel '{key}' in {drift.Language} reads {drift.Written} from {drift.Reading}, but {instead} {held}: give it a '{key}{variant}' that reads the duel's."
            : $"'{drift.Key}' in {drift.Language} reads {drift.Written} from {drift.Reading}, but {instead} {held}.");
    }
}
