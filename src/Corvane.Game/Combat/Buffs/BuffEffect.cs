namespace Corvane.Game.Combat;

/// <summary>An effect on the buffs of its target. A target that is gone, or that cannot hold buffs, is left alone.</summary>
public abstract class BuffEffect : EffectBase
{
    public sealed override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (target.Exists() && BuffsOf(target) is { } buffs)
        {
            Apply(buffs, target, owner);
        }
    }

    protected virtual BuffController? BuffsOf(EntityController target) => target.Get<BuffController>();

    protected abstract void Apply(BuffController buffs, EntityController target, EntityController? owner);
}
