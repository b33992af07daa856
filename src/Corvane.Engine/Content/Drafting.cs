/*
 * Turns a template into a tree of ObjectDraft nodes by laying files over one another, bases first.
 * FromFile and InPlace each start a fresh Drafting, whose chain and read lists serve that one
 * draft. ApplyFile binds a file's parameters and hands it to Apply, which goes through Extend into
 * the bases, then removes, overrides and adds on the same draft. Children go through Apply again,
 * so they can extend files of their own.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Corvane.Engine;

/// <summary>Lays a template over the ones it extends, giving a tree of drafts.</summary>
internal sealed partial class Drafting
{
    /// <summary>
    /// Keys copied into the draft's Properties; Apply rejects a key that is neither here nor in
    /// StructureKeys.
    /// </summary>
    private static readonly string[] PropertyKeys = ["name", "active", "tags", "layer", "at", "z", "scale", "angle", "flipped", "rect"];
    private static readonly string[] StructureKeys = ["abstract", "params", "extends", "with", "without", "components", "children"];

    /// <summary>
    /// The files being applied right now, outermost first, used as a stack: a file may be extended
    /// twice side by side, but not from within itself, not even by one of its children.
    /// </summary>
    private readonly List<string> chain = [];

    /// <summary>Every file laid over the draft, with what was read of it.</summary>
    private readonly List<(string File, YamlNode Document)> read = [];

    public static ObjectDraft FromFile(string file) => FromFile(file, out _);

    /// <param name="read">The files that the draft was made of, with what was read of each.</param>
    public static ObjectDraft FromFile(string file, out List<(string File, YamlNode Document)> read)
    {
        var draft = new ObjectDraft(Path.GetFileNameWithoutExtension(file), null);
        var drafting = new Drafting();
        drafting.ApplyFile(draft, file, []);
        read = drafting.read;
        return draft;
    }

    public static ObjectDraft InPlace(Value template, string name)
    {
        var draft = new ObjectDraft(name, null);
        new Drafting().Apply(draft, template with { Scope = new Scope(draft, template.Scope) }, []);
        return draft;
    }

    /// <summary>
    /// The greedy name may hold a path, so Panel/Slot(0..4) repeats Slot under Panel.
    /// </summary>
    [GeneratedRegex(@"^(?<name>.*)\((?:(?<first>\d+)\.\.(?<last>\d+)|\$(?<list>\w+))\)$")]
    private static partial Regex Repetition();

    /// <summary>The number and the <c>$i</c> of each child that <c>Slot(0..4)</c> or <c>Skill($skills)</c> stands for.</summary>
    private static IEnumerable<(int Number, Value Item)> Repeats(Match repetition, Origin origin, Scope scope)
    {
        if (repetition.Groups["list"] is { Success: true } list)
        {
            // The number is the place in the list, from 0, while $i is the item itself.
            return scope.Parameter(list.Value, origin).Items.Index();
        }

        var first = int.Parse(repetition.Groups["first"].Value, CultureInfo.InvariantCulture);
        var last = int.Parse(repetition.Groups["last"].Value, CultureInfo.InvariantCulture);
        // Both ends count: 0..4 gives 4 - 0 + 1 = 5 children, Slot0 to Slot4, while 3..1 gives -1,
        // which Max turns into none.
        return Enumerable.Range(first, Math.Max(0, last - first + 1)).Select(i => (i, new Value(new YamlScalar(origin, $"{i}", isPlain: true), scope)));
    }

    private static void MergeComponents(ObjectDraft draft, Value components)
    {
        // Places of the inherited components that this layer has not overridden yet. Each is
        // claimed once and additions never enter, so over one inherited !Sound, two new ones
        // override it and add a second.
        var unclaimed = Enumerable.Range(0, draft.Components.Count).ToList();
        foreach (var component in components.Items.SelectMany(item => item.Items))
        {
            if (component.Tag is null)
            {
                Content.Survive(component.Blame, () => throw component.Error("A component starts with its type, as in !Health { max: 30 }."));
                continue;
            }

            var place = unclaimed.FindIndex(at => IsOverride(component, draft.Components[at]));
            if (place < 0)
            {
                draft.Components.Add(component);
                continue;
            }

            // FindIndex gave a place within unclaimed, which in turn holds the place within
            // Components.
            draft.Components[unclaimed[place]] = draft.Components[unclaimed[place]].OverriddenBy(component);
            unclaimed.RemoveAt(place);
        }
    }

    /// <summary>
    /// A component with "as" matches only an older one of the same "as", whatever its type; without
    /// it, the type alone decides, even if the older one has a name.
    /// </summary>
    private static bool IsOverride(Value newer, Value older) =>
        newer["as"] is { } name ? name.Text == older["as"]?.Text : newer.Tag == older.Tag;

    private static void Remove(ObjectDraft draft, Value what)
    {
        var (owner, name) = Descend(draft, what.Text, what.Origin);
        // Components are searched only if no child had the name, and then every one of that type
        // or "as" goes.
        if (owner.Children.RemoveAll(child => child.Name == name) == 0
            && owner.Components.RemoveAll(component => component.Tag == name || component["as"]?.Text == name) == 0)
        {
            throw what.Error($"There is no child or component '{what.Text}' to do without.");
        }
    }

    /// <summary>Follows all of a path but its last name.</summary>
    private static (ObjectDraft Owner, string Name) Descend(ObjectDraft draft, string path, Origin origin)
    {
        var names = path.Split('/');
        foreach (var name in names[..^1])
        {
            // Folders of the path must exist already, from a base or an earlier key; only
            // ApplyChild creates, and only the last name.
            draft = draft.Child(name) ?? throw new ContentException($"'{draft.Name}' has no child '{name}'.", origin);
        }

        return (draft, names[^1]);
    }

    private void ApplyFile(ObjectDraft draft, string file, List<(YamlScalar Key, Value Value)> arguments)
    {
        var document = Content.Document(file);
        read.Add((file, document));
        var template = new Value(document, new Scope(draft));
        if (template["params"] is { Node: YamlMap declared } parameters)
        {
            foreach (var (key, _) in declared.Entries)
            {
                // The last argument of a name wins, which lets those passed down from an extending
                // file beat this file's own "with".
                var given = arguments.FindLastIndex(argument => argument.Key.Text == key.Text);
                template.Scope.Parameters[key.Text] = given >= 0 ? arguments[given].Value
                    : parameters[key.Text] ?? template with { Node = new YamlScalar(key.Origin, "", isPlain: true) };
            }
        }

        chain.Add(file);
        try
        {
            // What this file declares is used up here; the rest travels on to its first base.
            Apply(draft, template, arguments.FindAll(argument => !template.Scope.Parameters.ContainsKey(argument.Key.Text)));
        }
        finally
        {
            // Needed even after an error, since a leftover entry would make a later extend of this
            // file look like a circle.
            chain.RemoveAt(chain.Count - 1);
        }
    }

    /// <param name="passedOn">Arguments that the file does not declare, meant for the one it extends.</param>
    private void Apply(ObjectDraft draft, Value template, List<(YamlScalar Key, Value Value)> passedOn)
    {
        // The order matters: bases fill the draft first, so that "without" can only remove what
        // was there before this template adds its own parts.
        Extend(draft, template["extends"]?.Items ?? [], [.. template["with"]?.Entries ?? [], .. passedOn]);
        template["without"]?.Items.ForEach(what => Content.Survive(what.Blame, () => Remove(draft, what)));
        foreach (var (key, value) in template.Entries)
        {
            if (PropertyKeys.Contains(key.Text))
            {
                draft.Properties[key.Text] = draft.Properties.TryGetValue(key.Text, out var older) ? older.OverriddenBy(value) : value;
            }
            else if (!StructureKeys.Contains(key.Text))
            {
                Content.Survive(key.Origin, () => throw new ContentException($"An object has no '{key.Text}'; it has {string.Join(", ", [.. PropertyKeys, .. StructureKeys])}.", key.Origin));
            }
        }

        if (template["components"] is { } components)
        {
            MergeComponents(draft, components);
        }

        foreach (var (key, child) in template["children"]?.Entries ?? [])
        {
            Content.Survive(key.Origin, () => ApplyChildren(draft, key, child));
        }
    }

    /// <summary>Of several bases, the first takes the arguments.</summary>
    private void Extend(ObjectDraft draft, List<Value> bases, List<(YamlScalar Key, Value Value)> arguments)
    {
        // Arguments reach this point undeclared by every file on the way, so a misspelt parameter
        // fails here instead of vanishing.
        if (bases.Count == 0 && arguments is [var (key, _), ..])
        {
            throw new ContentException($"No template that this extends has a parameter '{key.Text}'.", key.Origin);
        }

        foreach (var path in bases)
        {
            // Copied because the lambda would otherwise see the emptied variable; later bases get
            // no arguments and fall back on their defaults.
            var given = arguments;
            arguments = [];
            Content.Survive(path.Blame, () =>
            {
                var file = Content.Locate(path.Text, ".yaml", path.Origin) ?? throw path.Error($"There is no template '{path.Text}' to extend.");
                if (chain.Contains(file))
                {
                    throw path.Error($"Templates extend each other in a circle: {string.Join(" > ", chain)} > {file}.");
                }

                ApplyFile(draft, file, given);
            });
        }
    }

    private void ApplyChildren(ObjectDraft draft, YamlScalar key, Value template)
    {
        // Nearly every child is a plain name, and only a repeated one ends in a bracket.
        if (!key.Text.EndsWith(')') || Repetition().Match(key.Text) is not { Success: true } repetition)
        {
            ApplyChild(draft, key.Text, key.Origin, template);
            return;
        }

        foreach (var (number, item) in Repeats(repetition, key.Origin, template.Scope))
        {
            // A scope for each copy, since in a shared one the next copy would overwrite "i".
            var scope = new Scope(template.Scope.Root, template.Scope);
            scope.Parameters["i"] = item;
            ApplyChild(draft, $"{repetition.Groups["name"].Value}{number}", key.Origin, template with { Scope = scope });
        }
    }

    private void ApplyChild(ObjectDraft draft, string path, Origin origin, Value template)
    {
        var (owner, name) = Descend(draft, path, origin);
        if (owner.Child(name) is not { } child)
        {
            owner.Children.Add(child = new ObjectDraft(name, owner));
        }

        // A child that a base already made is overlaid, not replaced.
        Apply(child, template, []);
    }
}
