namespace Corvane.Engine;

/// <summary>One use of a file: the object it was applied to, where its references start, and the values of its parameters.</summary>
internal sealed class Scope(ObjectDraft? root, Scope? outer = null)
{
    /// <summary>Null in a definition.</summary>
    public ObjectDraft? Root { get; } = root;

    /// <summary>The scope around a repeated child, or around a template written in place.</summary>
    public Scope? Outer { get; } = outer;

    public Dictionary<string, Value> Parameters { get; } = [];

    public Value Parameter(string name, Origin usedAt) =>
        Parameters.TryGetValue(name, out var value) ? value
        : Outer?.Parameter(name, usedAt) ?? throw new ContentException($"There is no parameter '{name}'.", usedAt);
}
