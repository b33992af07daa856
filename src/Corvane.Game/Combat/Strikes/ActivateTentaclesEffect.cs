/*
 * Hands the target to `TentacleSmack.Activate`, on one authored tentacle or on the tagged allies a
 * search finds; each smack then checks its own cooldown and reach.
 */
namespace Corvane.Game.Combat;

/// <summary>Has one tentacle, or all of the caster's team, smack the target. Those that cannot just don't.</summary>
public sealed class ActivateTentaclesEffect : EffectBase
{
    public const string TentacleTag = "Tentacle";

    private const float SearchRadius = 99f;

    [Authored] public TentacleSmack? tentacleOnlyOne;

    private EntityController entityController = null!;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!target.Exists())
        {
            return;
        }

        // An authored tentacle rules out the search, even when it is still resting and ignores the
        // call.
        if (tentacleOnlyOne.Exists())
        {
            tentacleOnlyOne.Activate(target);
            return;
        }

        // Centre and team come from this effect's own position and plugged unit, not from the
        // owner or activator passed in.
        using var allies = TargetSearch.Skills(Transform.Position, SearchRadius, TeamFilter.AlliesOf(entityController));
        foreach (var ally in allies)
        {
            if (ally.IsOfTag(TentacleTag))
            {
                ally.Get<TentacleSmack>()?.Activate(target);
            }
        }
    }

    protected override void Created() => entityController = this.GetComponentPlugged<EntityController>()!;
}
