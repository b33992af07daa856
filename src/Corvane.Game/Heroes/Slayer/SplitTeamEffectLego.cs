namespace Corvane.Game.Heroes;

/// <summary>Treats the owner's allies and its enemies differently, also once the owner is gone.</summary>
public sealed class SplitTeamEffectLego : BranchEffect, IReusable
{
    /// <summary>Run on a target of the owner's team.</summary>
    [Authored] public List<EffectBase> alliedEffects = [];

    /// <summary>Run on any other.</summary>
    [Authored] public List<EffectBase> enemyEffects = [];

    private int savedTeam = -1;

    /// <summary>The side it knew was its last owner's.</summary>
    public void Reuse(Component template) => savedTeam = -1;

    protected override (List<EffectBase> Passed, List<EffectBase> Failed) Branches => (alliedEffects, enemyEffects);

    public override void LoadAttributes(AttributeController attributeController)
    {
        savedTeam = attributeController.Get<EntityController>()?.Team ?? savedTeam;
        base.LoadAttributes(attributeController);
    }

    protected override bool? Test(EntityController? target, EntityController? owner) =>
        target.Exists() ? target.Team == (owner.OrNull()?.Team ?? savedTeam) : null;
}
