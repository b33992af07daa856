namespace Corvane.Game.Fights;

/// <summary>Lets a blessing act one way for the party and another for the enemies, by the side of its owner or its target.</summary>
public sealed class BranchOnTeamEffect : EffectBase
{
    [Authored] public int trueTeam = Teams.Player;
    [Authored] public bool useOwnerTeam = true;
    [Authored] public List<EffectBase> trueEffects = [];
    [Authored] public List<EffectBase> falseEffects = [];

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        var judged = useOwnerTeam ? owner : target;
        if (!judged.Exists())
        {
            return;
        }

        (judged.OriginalTeam == trueTeam ? trueEffects : falseEffects).Run(null, target, owner, activator);
    }

    public override void LoadAttributes(AttributeController attributeController)
    {
        trueEffects.Load(attributeController);
        falseEffects.Load(attributeController);
    }
}
