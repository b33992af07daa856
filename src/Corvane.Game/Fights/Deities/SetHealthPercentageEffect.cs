namespace Corvane.Game.Fights;

/// <summary>Puts the target's health at a share of its most.</summary>
public sealed class SetHealthPercentageEffect : EffectBase
{
    [Authored] public float hpPercent = 0.5f;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (target.OrNull()?.Get<Health>() is { } health)
        {
            health.SetCurrent(hpPercent, isPercentage: true);
            target!.Get<HealthBar>()?.UpdateHpBar();
        }
    }
}
