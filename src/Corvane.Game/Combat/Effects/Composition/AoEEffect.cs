namespace Corvane.Game.Combat;

/// <summary>Fans its effects out over every unit in a circle.</summary>
public sealed class AoEEffect : CompositeEffect, IReusable
{
    /// <summary>In world units.</summary>
    [Authored] public float radius = 2f;

    /// <summary>Whose units are reached, seen from the owner.</summary>
    [Authored] public TargetType targetType;

    /// <summary>Whether the circle lies around the target rather than the activator.</summary>
    [Authored] public bool createOnTarget;

    /// <summary>Whether the direct target is spared.</summary>
    [Authored] public bool ignoreTarget;

    /// <summary>Whether hidden units are reached too.</summary>
    [Authored] public bool isGlobal;

    private int team;

    /// <summary>The team it knew belonged to its last owner.</summary>
    public void Reuse(Component template) => team = 0;

    public override void LoadAttributes(AttributeController attributeController)
    {
        team = attributeController.Get<EntityController>()?.Team ?? team;
        base.LoadAttributes(attributeController);
    }

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!target.Exists() && !activator.Exists())
        {
            return;
        }

        using var units = ScratchList<EntityController?>.Rent();
        CollectTargets(units.Items, target, owner, activator);
        foreach (var unit in units.Items)
        {
            effects.Activate(unit, owner, activator);
        }
    }

    /// <summary>The direct target comes first, in the circle or not. An empty circle gives one null, so that a miss still shows.</summary>
    public List<EntityController?> GetTargets(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        List<EntityController?> units = [];
        CollectTargets(units, target, owner, activator);
        return units;
    }

    private void CollectTargets(List<EntityController?> units, EntityController? target, EntityController? owner, SceneObject? activator)
    {
        team = owner.OrNull()?.Team ?? team;
        var teams = TeamFilter.For(targetType, team);
        var centre = createOnTarget ? target.OrNull()?.SceneObject : activator;
        if (centre.Exists())
        {
            using var found = TargetSearch.Units(centre.Transform.Position, radius, teams, isGlobal);
            units.AddRange(found.Items);
        }

        if (units.Count == 0)
        {
            units.Add(null);
        }
        else if (target.Exists())
        {
            units.Remove(target);
            if (!ignoreTarget && teams.Accepts(target))
            {
                units.Insert(0, target);
            }
        }
    }
}
