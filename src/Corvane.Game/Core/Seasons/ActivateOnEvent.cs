namespace Corvane.Game.Core;

/// <summary>Shows an object when one of the run's modifiers is on (or off, reversed). It never hides anything.</summary>
public sealed class ActivateOnEvent : Component
{
    /// <summary>The old way of naming the switch; content leaves it empty.</summary>
    [Authored] public string eventKey = "XmasEvent";

    [Authored] public DifficultyModifierOptions eventKeyRework;
    [Authored] public SceneObject? objectToActivate;
    [Authored] public bool reverse;

    protected override void Started()
    {
        if (!string.IsNullOrEmpty(eventKey))
        {
            Log.Info("DEPRECATED " + eventKey);
        }

        if (DifficultyManager.GetModifierStatus(eventKeyRework) != reverse)
        {
            objectToActivate.OrNull()?.SetActive(true);
        }
    }
}
