namespace Corvane.Game;

/// <summary>
/// Lays scenes out in every language, as the game does, and names each text that its box cannot hold even shrunk as
/// far as its label lets it: a long word in one language must wrap or shrink, never run out of its box. Panels that a
/// scene keeps hidden until asked for are shown one at a time, so that their texts are laid out and drawn too.
/// </summary>
public static class TextFit
{
    /// <summary>The window a new player starts in.</summary>
    public const int Width = 1280, Height = 720;

    /// <summary>How deep hidden panels are opened within hidden panels.</summary>
    private const int Depth = 3;

    /// <summary>The splash has no text.</summary>
    private static IEnumerable<string> AllScenes => Content.Load<SceneIndex>("scenes/index").Scenes.Keys.Where(name => name != SceneNames.Splash);

    /// <summary>One line for each text and language that does not fit, with where it is written and where it shows.</summary>
    /// <param name="host">A game that has started up and stands in the menu; it is left in the last scene, in English.</param>
    public static Report Check(HeadlessHost host, IEnumerable<string>? scenes = null)
    {
        var languages = new[] { Texts.English }.Concat(Texts.Languages.Where(code => code != Texts.English).Order()).ToList();
        SortedDictionary<string, SortedSet<string>> misfits = new(StringComparer.Ordinal);
        HashSet<string> named = [], measured = [];
        foreach (var scene in scenes ?? AllScenes)
        {
            // The shops and fights expect a run under way.
            ZonesManager.Instance.SetCurrentZone(ZoneId.Forest);
            ContinueGame.NewGameStatic();
            Scenes.Load(scene);
            host.RunFrames(10);
            named.UnionWith(World.FindAll<Label>(includeInactive: true).Where(IsKeyed).Select(label => label.Key!));
            Sweep([.. World.Roots], Depth);

            void Sweep(List<SceneObject> shown, int depth)
            {
                Measure();
                var hidden = shown.SelectMany(each => each.Tree()).Where(each => !each.IsActiveSelf && (each.Parent.OrNull() is not { } parent || parent.IsActive) && HasKeyedText(each));
                foreach (var panel in hidden.Where(_ => depth > 0).ToList())
                {
                    panel.SetActive(true);
                    host.RunFrames(2);
                    Sweep([panel], depth - 1);
                    if (!panel.IsDestroyed)
                    {
                        panel.SetActive(false);
                    }
                }
            }

            void Measure()
            {
                foreach (var language in languages)
                {
                    Texts.Language = language;
                    host.RunFrames(2);
                    Painter.Paint(Width, Height);
                    foreach (var label in World.FindAll<Label>().Where(label => label.IsRunning && IsKeyed(label)))
                    {
                        measured.Add(label.Key!);
                        if (label.Overflows)
                        {
                            var where = Texts.OriginOf(label.Key!) is { } origin ? $"{origin}: " : "";
                            var misfit = $"{where}'{label.Key}' does not fit its box in {language}";
                            (misfits.TryGetValue(misfit, out var places) ? places : misfits[misfit] = new(StringComparer.Ordinal)).Add($"{scene}: {label.SceneObject.Path}");
                        }
                    }
                }

                Texts.Language = Texts.English;
            }
        }

        // Panels shown during the sweep may make labels of their own.
        named.UnionWith(measured);
        return new([.. misfits.Select(each => $"{each.Key} ({each.Value.First()}{(each.Value.Count > 1 ? $", and {each.Value.Count - 1} more" : "")}).")], measured.Count, named.Count);
    }

    private static bool IsKeyed(Label label) => !string.IsNullOrEmpty(label.Key);

    private static bool HasKeyedText(SceneObject panel) => panel.Tree().Any(each => each.Components.OfType<Label>().Any(IsKeyed));

    /// <param name="Measured">How many of the texts that the scenes name were laid out in every language.</param>
    /// <param name="Named">How many texts the scenes name.</param>
    public sealed record Report(List<string> Errors, int Measured, int Named);
}
