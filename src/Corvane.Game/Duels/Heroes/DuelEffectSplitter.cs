/*
 * Passes attribute loading and activation on to whichever authored list the current game mode
 * selects.
 */
namespace Corvane.Game.Duels;

/// <summary>Runs one list of effects in a duel and another everywhere else.</summary>
public sealed class DuelEffectSplitter : EffectBase
{
    [Authored] public List<EffectBase> normalEffects = [];
    [Authored] public List<EffectBase> duelEffects = [];

    /// <summary>
    /// Evaluated on each call, so loading and activation reach the same list only while the game
    /// mode is unchanged.
    /// </summary>
    private List<EffectBase> Chosen => DuelProgressManager.IsGameModeDuel ? duelEffects : normalEffects;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) =>
        Chosen.Activate(target, owner, activator);

    public override void LoadAttributes(AttributeController attributeController) => Chosen.Load(attributeController);
}
