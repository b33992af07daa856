/*
 * Turns a tree of drafts into scene objects. CreateObjects runs first over the whole tree: it
 * gives each draft its object, sets that object's properties and attaches components with their
 * fields still unread, recording each in BuiltComponents beside the value that described it.
 * SetFields then walks the same tree and fills those components from the recorded values. It has
 * to wait until CreateObjects is done with the root, because a field may name an object or
 * component further on in the tree.
 */
namespace Corvane.Engine;

/// <summary>Makes an inert object tree from drafts, in two passes so that references can point forward and in circles.</summary>
internal static class TemplateBuilder
{
    public static void CreateObjects(ObjectDraft draft)
    {
        var parent = draft.Parent?.Built;
        // An object gets a rect if it has a 'rect', lists an Image or Label, or sits under a rect
        // without an 'at' of its own. So under a rect parent, a child with only 'at' gets a plain
        // Transform, placed by that 'at'.
        var isRect = draft.Properties.ContainsKey("rect")
            || (parent?.Transform is UiRect && !draft.Properties.ContainsKey("at"))
            || draft.Components.Exists(component => component.Tag is nameof(Image) or nameof(Label));
        draft.Built = new SceneObject(draft.Name, isRect ? RectLayout.Filling() : new Transform());

        // A draft laid out in an earlier game, or left by a failed build, starts again.
        draft.BuiltComponents.Clear();
        parent?.AttachChild(draft.Built);
        foreach (var (key, value) in draft.Properties)
        {
            Content.Survive(value.Blame, (draft, key, value), static set => SetProperty(set.draft.Built, set.key, set.value, new Binder(set.draft)));
        }

        foreach (var component in draft.Components)
        {
            Content.Survive(component.Blame, (draft, component), static create => CreateComponents(create.draft, create.component, isListed: true));
        }

        // Children come last because each reads its parent's Built, and the kind of transform on
        // it, to choose its own.
        draft.Children.ForEach(CreateObjects);
    }

    public static void SetFields(ObjectDraft draft)
    {
        var binder = new Binder(draft);
        foreach (var (source, component) in draft.BuiltComponents)
        {
            Content.Survive(source.Blame, (binder, source, component), static fill => fill.binder.Fill(fill.component, fill.source));
        }

        draft.Children.ForEach(SetFields);
    }

    private static void SetProperty(SceneObject built, string key, Value value, Binder binder)
    {
        var transform = built.Transform;
        switch (key)
        {
            case "name": built.Name = value.Text; break;
            case "active": built.SetInertActive(binder.Read<bool>(value)); break;
            case "tags": built.Tags = binder.Read<string[]>(value); break;
            case "layer": built.Layer = Layers.TryGetNumber(value.Text, out var layer) ? layer : throw value.Error($"There is no layer '{value.Text}'."); break;
            case "at" when transform is UiRect: throw value.Error("An object with a rect is placed by the 'at' inside its 'rect'.");
            case "at": transform.LocalPosition = binder.Read<Vector2>(value); break;
            case "z": transform.Z = binder.Read<float>(value); break;
            case "scale": transform.Scale = binder.Read<Vector2>(value); break;
            case "angle": transform.LocalAngle = binder.Read<float>(value); break;
            case "flipped": transform.Flipped = binder.Read<bool>(value); break;
            case "rect": binder.Read<RectLayout>(value).ApplyTo(built.Rect, value); break;
        }
    }

    /// <summary>Makes the component that a value describes, and those written in place anywhere inside it.</summary>
    private static void CreateComponents(ObjectDraft draft, Value value, bool isListed = false)
    {
        // Text has nothing inside it, and a template written in place describes objects of its
        // own, so its components must not land on this one.
        if (value.IsText || value.IsTemplate)
        {
            return;
        }

        var type = value.Tag is { } tag ? ContentTypes.Find(tag, typeof(Component), value.Origin) : null;
        // Only a listed component must have a type; a nested value without one is just searched
        // further.
        if (type is null && isListed)
        {
            throw value.Error($"There is no component '{value.Tag}'.");
        }

        // The same node in the same scope can be reached twice, as through a YAML alias, and then
        // yields one component.
        if (type is not null && !IsBuilt(draft, value))
        {
            if (value["as"]?.Text is { } name && IsNameTaken(draft, name))
            {
                throw value.Error($"This object already has a component called '{name}'. To override one that is written in place, repeat its nesting.");
            }

            var component = (Component)Activator.CreateInstance(type)!;
            draft.Built.Attach(component);
            // Recorded before the descent below, so an outer component is filled before those
            // inside it.
            draft.BuiltComponents.Add((value, component));
        }

        if (value.IsList)
        {
            foreach (var inner in value.Items)
            {
                CreateComponents(draft, inner);
            }

            return;
        }

        foreach (var (_, inner) in value.Entries)
        {
            CreateComponents(draft, inner);
        }
    }

    // Asked for every value of every component, so plain loops.
    private static bool IsBuilt(ObjectDraft draft, Value value)
    {
        foreach (var (source, _) in draft.BuiltComponents)
        {
            if (source == value)
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsNameTaken(ObjectDraft draft, string name)
    {
        foreach (var (source, _) in draft.BuiltComponents)
        {
            // A component without an 'as' gives null here, which matches no name, so unnamed ones
            // never clash.
            if (source["as"]?.Text == name)
            {
                return true;
            }
        }

        return false;
    }
}
