namespace Corvane.Game.Screens;

/// <summary>
/// A hero or an item fights in a duel in a form of its own, whose numbers may have been tuned apart from the party's.
/// A tooltip reads its numbers from the templates beside its texts, once for every screen; so each of its texts must
/// read those of the form that the screen shows it for. A duel shows a key's "_duel" text where it has one.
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
        HashSet<string> forms = [partyFile, .. Content.Bases(partyFile)];
        if (duelFile is not null)
        {
            forms.UnionWith([duelFile, .. Content.Bases(duelFile)]);
        }

        foreach (var key in keys.Distinct())
        {
            foreach (var drift in Texts.Drift(key, null, file => forms.Contains(file) ? partyFile : null))
            {
                check.ErrorAt(drift.Origin, $"'{drift.Key}' in {drift.Language} reads {drift.Written} from {drift.Reading}, but the party's {Held(drift, partyFile)}.");
            }

            if (duelFile is null)
            {
                continue;
            }

            foreach (var drift in Texts.Drift(key, DuelVariant, file => forms.Contains(file) ? duelFile : null))
            {
                check.ErrorAt(drift.Origin, drift.Key == key
                    ? $"In a duel '{key}' in {drift.Language} reads {drift.Written} from {drift.Reading}, but the duel's {Held(drift, duelFile)}: give it a '{key}{DuelVariant}' that reads the duel's."
                    : $"'{drift.Key}' in {drift.Language} reads {drift.Written} from {drift.Reading}, but the duel's {Held(drift, duelFile)}.");
            }
        }
    }

    /// <summary>The keys of a skill's or a pet's three texts.</summary>
    public static IEnumerable<string> OfSkill(string id) => [$"skillTitle_{id}", $"skillCd_{id}", $"skillDesc_{id}"];

    private static string Held(TextDrift drift, string file) =>
        $"{Path.ChangeExtension(file, null)} {(drift.InForm is { } number ? $"holds {number}" : "has no such number")}";
}
