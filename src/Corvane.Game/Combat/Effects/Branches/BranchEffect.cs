namespace Corvane.Game.Combat;

/// <summary>An effect that runs one of two lists. Both are loaded, since the choice is made only on activation.</summary>
public abstract class BranchEffect : EffectBase
{
    protected abstract (List<EffectBase> Passed, List<EffectBase> Failed) Branches { get; }

    public override void LoadAttributes(AttributeController attributeController)
    {
        Branches.Passed.Load(attributeController);
        Branches.Failed.Load(attributeController);
    }

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (Test(target, owner) is { } hasPassed)
        {
            (hasPassed ? Branches.Passed : Branches.Failed).Activate(target, owner, activator);
        }
    }

    /// <summary>Null when there is nothing to test, and so neither list runs.</summary>
    protected abstract bool? Test(EntityController? target, EntityController? owner);
}
