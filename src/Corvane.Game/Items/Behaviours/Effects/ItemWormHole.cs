namespace Corvane.Game.Items;

/// <summary>Disarms the target and opens an exit for it somewhere on the field.</summary>
public sealed class ItemWormHole : EffectBase
{
    /// <summary>Seconds for which the target is disarmed.</summary>
    [Authored] public float duration = 0.5f;
    [Authored] public SceneObject exitPointReference = null!;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        var reach = CombatSpawner.Instance.OrNull()?.SpawnOffset ?? default;
        var exit = World.SpawnInactive(exitPointReference, new Vector2(Rng.Float(-reach.X, reach.X), Rng.Float(-reach.Y, reach.Y)));
        exit.Get<PredifinedTargeterSkill>()?.OverrideTarget(target);
        target.Part<BuffController>()?.ReceiveBuff(new DisarmBuff { Duration = duration }, owner);
        exit.SetActive(true);
    }
}
