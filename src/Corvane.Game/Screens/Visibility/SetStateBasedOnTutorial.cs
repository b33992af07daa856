namespace Corvane.Game.Screens;

/// <summary>Shows an object only before the tutorial has been played, or only after.</summary>
public sealed class SetStateBasedOnTutorial : Component
{
    /// <summary>True shows it after.</summary>
    [Authored] public bool stateTarget;

    /// <summary>This object, if none is given.</summary>
    [Authored] public SceneObject? objectToChanceState;

    protected override void Enabled() =>
        (objectToChanceState.OrNull() ?? SceneObject).SetActive((FunStuffProgression.GetCounter(FunStuffCounterTypes.TutorialRuns) > 0) == stateTarget);
}
