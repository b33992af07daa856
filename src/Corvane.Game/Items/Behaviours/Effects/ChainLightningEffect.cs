/*
 * Builds the whole chain of units, then runs the effects on them in the order of the leaps. Last
 * it links them to the owner, or to the activator if there is no owner. LoadAttributes has to run
 * before Activate, as it sets the team by which Jump filters.
 */
namespace Corvane.Game.Items;

/// <summary>Leaps from the target to others near it, never twice to the same, and runs its effects on each.</summary>
public sealed class ChainLightningEffect : CompositeEffect
{
    /// <summary>The most units struck, the first included.</summary>
    [Authored] public int jumps = 4;
    [Authored] public float jumpRange = 1.5f;
    [Authored] public TargetType targetType;
    [Authored] public LinkFXEffect? linkFXEffect;

    private int team;

    public override void LoadAttributes(AttributeController attributeController)
    {
        team = attributeController.RequirePlugged<EntityController>().Team;
        base.LoadAttributes(attributeController);
    }

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        List<EntityController> jumpedTargets = [];
        // The first target counts as one, so 4 means at most three leaps, and 0 still strikes the
        // target.
        for (var next = target; next.Exists() && jumpedTargets.Count < Math.Max(1, jumps); next = Jump(jumpedTargets))
        {
            jumpedTargets.Add(next);
        }

        jumpedTargets.ForEach(unit => effects.Activate(unit, owner, activator));
        if (jumpedTargets.Count > 0 && (owner.OrNull()?.Transform ?? activator.OrNull()?.Transform) is { } origin)
        {
            linkFXEffect.OrNull()?.CreateLink(origin, jumpedTargets.ConvertAll(unit => unit.Transform));
        }
    }

    private EntityController? Jump(List<EntityController> chain)
    {
        // The search starts from the unit struck last, so the chain can wander beyond jumpRange of
        // the first.
        using var near = TargetSearch.Units(chain[^1].Transform.Position, jumpRange, TeamFilter.For(targetType, team));
        return near.Items.Except(chain).Random();
    }
}
