namespace Corvane.Game.Combat;

/// <summary>The entities in a circle, held in a pooled list for the length of a <c>using</c>, so that searching makes no garbage.</summary>
public readonly ref struct TargetSearch
{
    private readonly ScratchList<EntityController> found;

    private TargetSearch(Vector2 origin, float radius, TeamFilter teams, int layers, Func<EntityType, bool> isWanted)
    {
        found = ScratchList<EntityController>.Rent();
        using var colliders = ScratchList<Collider>.Rent();
        Physics.OverlapCircle(origin, radius, colliders.Items, layers);
        foreach (var collider in colliders.Items)
        {
            if (collider.Get<EntityController>() is { } entity && isWanted(entity.Type) && teams.Accepts(entity))
            {
                found.Items.Add(entity);
            }
        }
    }

    /// <summary>The pooled list itself: free to change, but not to keep.</summary>
    public List<EntityController> Items => found.Items;

    public int Count => Items.Count;

    public bool IsEmpty => Count == 0;

    /// <summary>A global search also finds hidden units.</summary>
    public static TargetSearch Units(Vector2 origin, float radius, TeamFilter teams, bool isGlobal = false) => isGlobal
        ? new(origin, radius, teams, GameLayers.AllButProjectiles, static type => type is EntityType.Unit or EntityType.HiddenUnit)
        : new(origin, radius, teams, GameLayers.AllButProjectiles, static type => type is EntityType.Unit);

    public static TargetSearch Skills(Vector2 origin, float radius, TeamFilter teams) =>
        new(origin, radius, teams, Layers.All, static type => type is EntityType.Skill);

    public static TargetSearch Entities(Vector2 origin, float radius, TeamFilter teams) =>
        new(origin, radius, teams, Layers.All, static _ => true);

    /// <summary>The unit in the circle nearest its centre, found through the physics grid without a list.</summary>
    public static EntityController? ClosestUnit(Vector2 origin, float radius, TeamFilter teams) =>
        Physics.Nearest(origin, radius, GameLayers.AllButProjectiles, UnitGroups(teams), (Teams: teams, Untagged: (string?)null), IsWantedUnit)?.Get<EntityController>();

    /// <summary>Whether any unit is in the circle, leaving out those with the tag if one is given.</summary>
    public static bool AnyUnit(Vector2 origin, float radius, TeamFilter teams, string? untagged = null) =>
        Physics.Nearest(origin, radius, GameLayers.AllButProjectiles, UnitGroups(teams), (Teams: teams, Untagged: untagged), IsWantedUnit) is not null;

    public EntityController? ClosestTo(Vector2 point) =>
        Best(point, static (entity, from) => -Vector2.DistanceSquared(entity.Transform.Position, from));

    public EntityController? FarthestFrom(Vector2 point) =>
        Best(point, static (entity, from) => Vector2.DistanceSquared(entity.Transform.Position, from));

    /// <summary>The first of those that score highest. The context reaches the scoring function without a closure.</summary>
    public EntityController? Best<TContext>(TContext context, Func<EntityController, TContext, float> scoreOf)
    {
        EntityController? best = null;
        float bestScore = float.NegativeInfinity;
        foreach (var entity in Items)
        {
            float score = scoreOf(entity, context);
            if (score > bestScore)
            {
                (best, bestScore) = (entity, score);
            }
        }

        return best;
    }

    public void Drop(EntityController entity) => Items.Remove(entity);

    public void DropTagged(string tag) => DropWhere(tag, isTagged: true);

    public void KeepTagged(string tag) => DropWhere(tag, isTagged: false);

    public List<EntityController>.Enumerator GetEnumerator() => Items.GetEnumerator();

    public void Dispose() => found.Dispose();

    /// <summary>
    /// An entity's colliders always carry its team as their group, so walls and props, which have none, can never be a
    /// unit, and the grid passes over them without a look-up.
    /// </summary>
    private static GroupFilter UnitGroups(TeamFilter teams) => teams.Groups.GroupedOnly();

    private static bool IsWantedUnit(Collider collider, (TeamFilter Teams, string? Untagged) wanted) =>
        collider.Get<EntityController>() is { Type: EntityType.Unit } entity && wanted.Teams.Accepts(entity)
        && (wanted.Untagged is null || !entity.IsOfTag(wanted.Untagged));

    private void DropWhere(string tag, bool isTagged)
    {
        for (int i = Count - 1; i >= 0; i--)
        {
            if (Items[i].IsOfTag(tag) == isTagged)
            {
                Items.RemoveAt(i);
            }
        }
    }
}
