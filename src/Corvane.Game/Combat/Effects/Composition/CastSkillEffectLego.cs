namespace Corvane.Game.Combat;

/// <summary>Fires a skill from an effect list. The skill finds its own targets.</summary>
public sealed class CastSkillEffectLego : EffectBase
{
    /// <summary>The skill to try.</summary>
    [Authored] public BaseSkill? nextSkill;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) => nextSkill.OrNull()?.TrySkill(out _);
}
