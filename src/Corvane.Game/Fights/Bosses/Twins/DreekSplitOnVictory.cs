/*
 * Counts how many of the current and previous results in DreekProgressController.ScoreResult went
 * to each god, and passes the activation on to one of three effect lists.
 */
namespace Corvane.Game.Fights;

/// <summary>Runs what the twins' fall brings by the god the run has followed: red, blue, or neither of them.</summary>
public sealed class DreekSplitOnVictory : EffectBase
{
    [Authored] public List<EffectBase> redVictory = [];
    [Authored] public List<EffectBase> draw = [];
    [Authored] public List<EffectBase> blueVictory = [];

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        var (current, previous) = DreekProgressController.ScoreResult;
        // Each count runs from 0 to 2. Red now and blue before gives 1 to 1, a draw; red now and
        // neither before gives 1 to 0, red.
        int red = (current == DreekProgressController.Red ? 1 : 0) + (previous == DreekProgressController.Red ? 1 : 0);
        int blue = (current == DreekProgressController.Blue ? 1 : 0) + (previous == DreekProgressController.Blue ? 1 : 0);
        var chosen = red > blue ? redVictory : red == blue ? draw : blueVictory;
        chosen.Activate(target, owner, activator);
    }

    public override void LoadAttributes(AttributeController attributeController)
    {
        // The list is chosen only in Activate, so all three need their attributes here.
        foreach (var effect in redVictory.Concat(draw).Concat(blueVictory))
        {
            effect.LoadAttributes(attributeController);
        }
    }
}
