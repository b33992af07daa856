namespace Corvane.Engine;

/// <summary>An object while its files are being laid over each other, and afterwards the way references find it.</summary>
internal sealed class ObjectDraft(string name, ObjectDraft? parent)
{
    public string Name { get; } = name;

    public ObjectDraft? Parent { get; } = parent;

    /// <summary>Placement, tags and the like, by key.</summary>
    public Dictionary<string, Value> Properties { get; } = [];

    public List<Value> Components { get; } = [];

    public List<ObjectDraft> Children { get; } = [];

    public SceneObject Built { get; set; } = null!;

    /// <summary>Every component made for the object, those written in place included, with the mapping it came from.</summary>
    public List<(Value Source, Component Component)> BuiltComponents { get; } = [];

    public ObjectDraft? Child(string childName)
    {
        // Looked up for nearly every path that content writes, so a plain loop.
        foreach (var child in Children)
        {
            if (child.Name == childName)
            {
                return child;
            }
        }

        return null;
    }

    public bool IsWithin(ObjectDraft ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>The component given this name with <c>as</c>, or else the first whose type has it.</summary>
    public Component? Component(string componentName)
    {
        foreach (var (source, component) in BuiltComponents)
        {
            if (source["as"]?.Text == componentName)
            {
                return component;
            }
        }

        foreach (var (source, component) in BuiltComponents)
        {
            if (source.Tag == componentName)
            {
                return component;
            }
        }

        return null;
    }
}
