namespace Corvane.Game.Heroes;

/// <summary>Brings a skill's next cast nearer by some seconds.</summary>
public sealed class AdvanceCooldownEffect : EffectBase
{
    [Authored] public float advanceCooldown = 1f;
    [Authored] public CooldownLegoSkill? cooldownLegoSkill;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) =>
        cooldownLegoSkill.OrNull()?.AdvanceCooldown(advanceCooldown);
}
