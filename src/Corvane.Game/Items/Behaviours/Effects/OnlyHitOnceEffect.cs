/*
 * Passes on to its effects just the units that its set does not hold yet.
 */
namespace Corvane.Game.Items;

/// <summary>Its effects reach each unit once a wave.</summary>
public sealed class OnlyHitOnceEffect : CompositeEffect
{
    private readonly HashSet<EntityController> knownEnities = [];

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        // The unit is marked before the effects run, so effects that lead back here do not reach
        // it again.
        if (target.Exists() && knownEnities.Add(target))
        {
            effects.Activate(target, owner, activator);
        }
    }

    protected override void Enabled() => CombatSpawner.Instance.OrNull()?.OnEndWave += ClearList;

    protected override void Disabled() => CombatSpawner.Instance.OrNull()?.OnEndWave -= ClearList;

    private void ClearList() => knownEnities.Clear();
}
