namespace Corvane.Game.Duels;

/// <summary>Runs one list of effects on units born on the player's side and another on the rest, whoever holds them now.</summary>
public sealed class OriginalTeamSplit : EffectBase
{
    [Authored] public List<EffectBase> effectsTeamPlayer = [];
    [Authored] public List<EffectBase> effectsTeamEnemy = [];

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!target.Exists())
        {
            return;
        }

        var chosen = target.OriginalTeam == Teams.Player ? effectsTeamPlayer : effectsTeamEnemy;
        chosen.Activate(target, owner, activator);
    }

    public override void LoadAttributes(AttributeController attributeController)
    {
        effectsTeamPlayer.Load(attributeController);
        effectsTeamEnemy.Load(attributeController);
    }
}
