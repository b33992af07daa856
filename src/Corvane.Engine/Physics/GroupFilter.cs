namespace Corvane.Engine;

/// <summary>
/// Which colliders a search keeps by their <see cref="Collider.Group"/>: one group, every group but one, or all of them.
/// The grid holds each collider's group, so that a search passes over the others without reading the collider.
/// </summary>
public readonly record struct GroupFilter(int Group, bool IsOnly)
{
    public static GroupFilter All => new(Collider.NoGroup, false);

    /// <summary>Whether colliders of no group are left out too, for searches that only ever want grouped ones.</summary>
    public bool IsGroupedOnly { get; init; }

    public static GroupFilter Only(int group) => new(group, true);

    public static GroupFilter AllBut(int group) => new(group, false);

    /// <summary>The same filter, leaving out the colliders of no group, such as walls, without asking about each.</summary>
    public GroupFilter GroupedOnly() => this with { IsGroupedOnly = true };

    /// <summary>A filter of no group keeps every grouped collider, and every filter but a grouped-only one keeps a collider of no group.</summary>
    public bool Keeps(int group) => group == Collider.NoGroup ? !IsGroupedOnly : Group == Collider.NoGroup || (group == Group) == IsOnly;
}
