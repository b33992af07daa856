namespace Corvane.Engine;

/// <summary>
/// The sort groups on a drawable's object and its parents, found once instead of every frame. Only which groups there
/// are is kept: whether each is switched on, and its layer, are read when drawing. Most drawables have one group or none.
/// </summary>
/// <param name="IsLong">More than two groups, which are not kept.</param>
internal readonly record struct GroupChain(bool IsKnown, SortGroup? Outer, SortGroup? Inner, bool IsLong)
{
    public static GroupChain Above(Transform start)
    {
        SortGroup? outer = null, inner = null;
        bool isLong = false;
        for (Transform? node = start; node.Exists(); node = node.Parent)
        {
            if (node.SceneObject.Get<SortGroup>() is not { } group)
            {
                continue;
            }

            isLong |= inner is not null;
            inner ??= outer;
            outer = group;
        }

        return new GroupChain(IsKnown: true, outer, inner, isLong);
    }

    /// <summary>Only when the chain is not <see cref="IsLong"/>: then the caller must look for itself.</summary>
    public SortGroup? Outermost(SortingLayer layer) =>
        Counts(Outer, layer) ? Outer : Counts(Inner, layer) ? Inner : null;

    private static bool Counts(SortGroup? group, SortingLayer layer) =>
        group.Exists() && group.IsSwitchedOn && group.SortingLayer == layer;
}
