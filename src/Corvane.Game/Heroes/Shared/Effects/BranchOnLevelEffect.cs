namespace Corvane.Game.Heroes;

/// <summary>Runs one list from a level on, and another below it.</summary>
public sealed class BranchOnLevelEffect : BranchEffect, IReusable
{
    /// <summary>The lowest level that has the first list, counted from 1.</summary>
    [Authored] public int branchLevel = 3;

    /// <summary>Run from that level on.</summary>
    [Authored] public List<EffectBase> effectsActive = [];

    /// <summary>Run below it.</summary>
    [Authored] public List<EffectBase> effectsInactive = [];

    private bool active;

    protected override (List<EffectBase> Passed, List<EffectBase> Failed) Branches => (effectsActive, effectsInactive);

    public void Reuse(Component template) => (branchLevel, active) = (((BranchOnLevelEffect)template).branchLevel, false);

    public override void LoadAttributes(AttributeController attributeController)
    {
        active = attributeController.HasReachedLevel(branchLevel);
        base.LoadAttributes(attributeController);
    }

    protected override bool? Test(EntityController? target, EntityController? owner) => active;
}
