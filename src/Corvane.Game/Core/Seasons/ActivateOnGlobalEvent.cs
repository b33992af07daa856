namespace Corvane.Game.Core;

/// <summary>Shows an object only during one seasonal event, or only outside it.</summary>
public sealed class ActivateOnGlobalEvent : Component
{
    [Authored] public EventOptions chosenEvent = EventOptions.None;

    /// <summary>True shows the object during the event; false shows it at every other time.</summary>
    [Authored] public bool stateToSet = true;

    /// <summary>The object to switch; this one when empty.</summary>
    [Authored] public SceneObject? optionalTarget;

    protected override void Started() =>
        (optionalTarget.Exists() ? optionalTarget : SceneObject).SetActive(EventSetter.IsOn(chosenEvent) == stateToSet);
}
