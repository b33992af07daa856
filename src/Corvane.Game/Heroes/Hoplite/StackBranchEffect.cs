namespace Corvane.Game.Heroes;

/// <summary>Runs one of two lists by the owner's stacks, which are looked at either on loading or for each target.</summary>
public abstract class StackBranchEffect : BranchEffect
{
    /// <summary>The counter buff.</summary>
    [Authored] public string buffId = Stacks.DefaultId;

    /// <summary>The count that makes a full charge.</summary>
    [Authored] public int activationCounter = 3;

    /// <summary>Run without a full charge.</summary>
    [Authored] public List<EffectBase> standardEffects = [];

    /// <summary>Run with one.</summary>
    [Authored] public List<EffectBase> activeEffects = [];

    private bool active;

    protected abstract bool DecidesOnLoad { get; }

    protected sealed override (List<EffectBase> Passed, List<EffectBase> Failed) Branches => (activeEffects, standardEffects);

    public sealed override void LoadAttributes(AttributeController attributeController)
    {
        base.LoadAttributes(attributeController);
        if (DecidesOnLoad)
        {
            active = Decide(attributeController.Get<BuffController>());
        }
    }

    protected abstract bool Decide(BuffController? buffs);

    protected sealed override bool? Test(EntityController? target, EntityController? owner)
    {
        if (!target.Exists())
        {
            return null;
        }

        return DecidesOnLoad ? active : owner.Exists() ? Decide(owner.Get<BuffController>()) : null;
    }
}
