/*
 * Compares teams at the moment of activation, then passes the target, owner and activator on
 * unchanged to the chosen list.
 */
namespace Corvane.Game.Duels;

/// <summary>Runs one list of effects on the owner's present allies and another on everyone else.</summary>
public sealed class TeamSplitEffect : EffectBase
{
    [Authored] public List<EffectBase> alliedEffects = [];
    [Authored] public List<EffectBase> enemyEffects = [];

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        // Without an owner, the activator's own unit decides the side; with neither, nothing runs.
        if (!target.Exists() || (owner.OrNull() ?? activator.OrNull()?.Get<EntityController>()) is not { } side)
        {
            return;
        }

        var chosen = side.Team == target.Team ? alliedEffects : enemyEffects;
        chosen.Activate(target, owner, activator);
    }

    public override void LoadAttributes(AttributeController attributeController)
    {
        // Both lists are loaded, since the choice between them is made only on activation.
        alliedEffects.Load(attributeController);
        enemyEffects.Load(attributeController);
    }
}
