namespace Corvane.Engine;

/// <summary>Finds what a written path means: an object or component of the same template, or of another file.</summary>
internal static class References
{
    public static ISceneNode? Find(Value reference, ObjectDraft? host) => Find(reference.Text, reference, host) switch
    {
        ObjectDraft draft => draft.Built,
        var other => (ISceneNode?)other,
    };

    /// <summary>Every child that a path with a name such as <c>Slot*</c> matches, in their order.</summary>
    public static List<ISceneNode> FindAll(Value reference, ObjectDraft? host)
    {
        var names = reference.Text.Split('/');
        var at = Array.FindIndex(names, name => name.EndsWith('*'));
        var parent = at < 0 ? null : at == 0 ? host : Find(string.Join('/', names[..at]), reference, host) as ObjectDraft;
        var matches = parent?.Children.FindAll(child => child.Name.StartsWith(names[at][..^1], StringComparison.Ordinal));
        return matches is null || (matches.Count == 0 && names[at] != "*")
            ? throw reference.Error($"'{reference.Text}' matches nothing.")
            : matches.ConvertAll(child => Walk(child, names[(at + 1)..]) switch
            {
                ObjectDraft draft => draft.Built,
                var other => (ISceneNode?)other ?? throw reference.Error($"'{child.Name}' has no '{string.Join('/', names[(at + 1)..])}'."),
            });
    }

    /// <summary>The thing itself, or the part of its object that has the wanted type.</summary>
    public static ISceneNode As(Type type, ISceneNode node)
    {
        var owner = node.SceneObject;
        IEnumerable<ISceneNode> candidates = [node, owner, owner.Transform];
        if (node is SceneObject)
        {
            candidates = candidates.Concat(owner.Tree().SelectMany(each => each.Components));
        }

        return candidates.FirstOrDefault(type.IsInstanceOfType) ?? throw new ContentException($"Expected a {type.Name}, which '{node}' neither is nor has.");
    }

    /// <summary>The draft or component at a path inside a template, searched from its root.</summary>
    public static object? Within(ObjectDraft root, string path) => Local(path, root, root);

    private static object? Find(string path, Value reference, ObjectDraft? host)
    {
        for (var scope = reference.Scope; scope?.Root is { } root; scope = scope.Outer)
        {
            if (Local(path, host?.IsWithin(root) == true ? host : root, root) is { } found)
            {
                return found;
            }
        }

        return Content.FindInTemplate(path, reference.Origin);
    }

    private static object? Local(string path, ObjectDraft start, ObjectDraft root)
    {
        var names = path.Split('/');
        return names[0] switch
        {
            "" => Walk(root, names[1..]),
            "." or ".." => Walk(start, names),
            _ => Nearest(names, start, root),
        };
    }

    /// <summary>Looks under the start, then under each parent in turn; at each, the shallowest match wins.</summary>
    private static object? Nearest(string[] names, ObjectDraft start, ObjectDraft root)
    {
        // Nearly every path that content writes comes here, so the levels are two lists used in turn.
        List<ObjectDraft> level = [];
        List<ObjectDraft> next = [];
        for (var top = start; top is not null; top = top == root ? null : top.Parent)
        {
            level.Clear();
            level.Add(top);
            while (level.Count > 0)
            {
                object? match = null;
                int matches = 0;
                foreach (var draft in level)
                {
                    if (Walk(draft, names) is { } found)
                    {
                        match ??= found;
                        matches++;
                    }
                }

                if (matches > 0)
                {
                    return matches == 1 ? match : throw new ContentException($"'{string.Join('/', names)}' fits {matches} things under '{top.Name}'; give more of its path.");
                }

                next.Clear();
                foreach (var draft in level)
                {
                    next.AddRange(draft.Children);
                }

                (level, next) = (next, level);
            }
        }

        return null;
    }

    private static object? Walk(ObjectDraft start, string[] names)
    {
        object? current = start;
        foreach (var name in names)
        {
            current = current is not ObjectDraft draft ? null : name switch
            {
                "" or "." => draft,
                ".." => draft.Parent,
                _ => draft.Child(name) ?? (object?)draft.Component(name),
            };
        }

        return current;
    }
}
