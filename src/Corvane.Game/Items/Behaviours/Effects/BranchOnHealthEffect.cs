namespace Corvane.Game.Items;

/// <summary>Runs one list on a target above a share of its health and another on one below; within the tolerance, both.</summary>
public sealed class BranchOnHealthEffect : EffectBase
{
    /// <summary>0 to 1.</summary>
    [Authored] public float splitPercent = 1;
    [Authored] public float splitTolerance;
    [Authored] public List<EffectBase> overEffects = [];
    [Authored] public List<EffectBase> underEffects = [];

    public override void LoadAttributes(AttributeController attributeController)
    {
        overEffects.Load(attributeController);
        underEffects.Load(attributeController);
    }

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        var share = target.Part<Health>()?.GetPercentage();
        if (share >= splitPercent - splitTolerance)
        {
            overEffects.Activate(target, owner, activator);
        }

        if (share <= splitPercent + splitTolerance)
        {
            underEffects.Activate(target, owner, activator);
        }
    }
}
