namespace Corvane.Game.Items;

/// <summary>Heals a share of the target's greatest health.</summary>
public sealed class PercentageHealEffect : EffectBase
{
    /// <summary>0 to 1.</summary>
    [Authored] public float percentage = 0.2f;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) =>
        target.Part<Health>()?.AddPercentage(DamagePayload.Lend(percentage, owner));
}
