/*
 * Searches the caster's own team on each TrySkill and succeeds only when an ally was found and the
 * effects were run on it; the cooldown it reports is 0 either way.
 */
namespace Corvane.Game.Heroes;

/// <summary>Picks the healthiest ally that can spare some, and runs its effects on it.</summary>
public sealed class LichTargetAllyHealthSkill : BaseSkill
{
    [Authored] public string bannedTag = UnitTags.King;
    [Authored] public float radius = 8f;
    [Authored] public float hpThreshold = 0.3f;
    [Authored] public List<EffectBase> effects = [];

    private EntityController entityController = null!;
    private AttributeController attributeController = null!;

    public override bool TrySkill(out float cooldown)
    {
        cooldown = 0;
        TargetSelectionHelper.GetAllUnitsInRadius(Transform.Position, radius, out var allies, entityController.Team, matchTeam: true);
        // Health is compared as a share, not in points: at a threshold of 0.3, 30 of 100 passes
        // and 290 of 1000 does not. The filter also drops allies without Health, which the Require
        // in the sort depends on.
        var chosen = allies
            .Where(ally => !ally.IsOfTag(bannedTag) && ally.Get<Health>() is { } health && health.GetPercentage() >= hpThreshold)
            .OrderByDescending(ally => ally.Require<Health>().GetPercentage())
            .FirstOrDefault();
        if (!chosen.Exists())
        {
            return false;
        }

        effects.Load(attributeController);
        effects.Activate(chosen, entityController, SceneObject);
        return true;
    }

    protected override void Created()
    {
        entityController = this.RequirePlugged<EntityController>();
        attributeController = this.RequirePlugged<AttributeController>();
    }
}
