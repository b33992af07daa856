namespace Corvane.Game.Combat;

/// <summary>Runs its effects only while the target or the owner is alive, or only once it is gone.</summary>
public sealed class FilterEffectLego : CompositeEffect
{
    /// <summary>Whether the target is tested.</summary>
    [Authored] public bool requireTarget = true;

    /// <summary>Whether the target must be gone instead.</summary>
    [Authored] public bool reverseTarget;

    /// <summary>Whether the owner is tested.</summary>
    [Authored] public bool requireOwner;

    /// <summary>Whether the owner must be gone instead.</summary>
    [Authored] public bool reverseOwner;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if ((requireTarget && !target.IsAlive()) == reverseTarget && (requireOwner && !owner.IsAlive()) == reverseOwner)
        {
            effects.Activate(target, owner, activator);
        }
    }
}
