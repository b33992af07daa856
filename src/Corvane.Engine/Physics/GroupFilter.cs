namespace Corvane.Engine;

/// <summary>
/// Which colliders a search keeps by their <see cref="Collider.Group"/>: one group, every group but one, or all of them.
/// The grid holds each collider's group, so that a search passes over the others without reading the collider.
/// </summary>
public readonly record struct GroupFilter(int Group, bool IsOnly)
{
    public static GroupFilter All => new(Collider.NoGroup, false);

    public static GroupFilter Only(int group) => new(group, true);

    public static GroupFilter AllBut(int group) => new(group, false);

    /// <summary>A filter of no group keeps every collider, and every filter keeps a collider of no group.</summary>
    public bool Keeps(int group) => Group == Collider.NoGroup || group == Collider.NoGroup || (group == Group) == IsOnly;
}
