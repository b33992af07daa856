namespace Corvane.Game.Combat;

/// <summary>A skill that chooses whom the unit acts on and runs its effects on them.</summary>
public abstract class TargetingSkill : UnitSkill
{
    /// <summary>What happens to each target, in order.</summary>
    [Authored] public List<EffectBase> effects = [];

    protected void RunEffectsOn(EntityController target) => effects.Run(attributeController, target, entity, SceneObject);

    /// <summary>The whole of a single-target cast; fails when there is no target.</summary>
    protected bool TryCastOn(EntityController? target, out float cooldown)
    {
        cooldown = 0f;
        if (!target.Exists())
        {
            return false;
        }

        RunEffectsOn(target);
        AnnounceActivation();
        return true;
    }
}
