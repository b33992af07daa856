namespace Corvane.Game.Heroes;

/// <summary>Runs one of two lists, by its switch.</summary>
public sealed class ManualSwitchLegoEffect : BranchEffect, IManualSwitch, IReusable
{
    /// <summary>The switch.</summary>
    [Authored] public bool isActive = true;

    /// <summary>Run while it is on.</summary>
    [Authored] public List<EffectBase> activeEffects = [];

    /// <summary>Run while it is off.</summary>
    [Authored] public List<EffectBase> inactiveEffects = [];

    protected override (List<EffectBase> Passed, List<EffectBase> Failed) Branches => (activeEffects, inactiveEffects);

    public void SetState(bool active) => isActive = active;

    /// <summary>The switch goes back to where its template has it.</summary>
    public void Reuse(Component template) => isActive = ((ManualSwitchLegoEffect)template).isActive;

    protected override bool? Test(EntityController? target, EntityController? owner) => isActive;
}
