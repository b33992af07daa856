namespace Corvane.Game.Combat;

/// <summary>Runs the list for how far along the map the party has come.</summary>
public sealed class NodeLayerSplitEffect : EffectBase
{
    /// <summary>Run up to layer 2.</summary>
    [Authored] public List<EffectBase> tier1Effects = [];

    /// <summary>Run on layers 3 to 5.</summary>
    [Authored] public List<EffectBase> tier2Effects = [];

    /// <summary>Run on layers 6 to 8.</summary>
    [Authored] public List<EffectBase> tier3Effects = [];

    /// <summary>Run from layer 9 on.</summary>
    [Authored] public List<EffectBase> tier4Effects = [];

    private List<EffectBase> Chosen => RunScaling.ForCurrentTier(tier1Effects, tier2Effects, tier3Effects, tier4Effects);

    public override void LoadAttributes(AttributeController attributeController) => Chosen.Load(attributeController);

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) =>
        Chosen.Activate(target, owner, activator);
}
