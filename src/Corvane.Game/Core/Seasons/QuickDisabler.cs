namespace Corvane.Game.Core;

/// <summary>Switches another object each time this one is enabled.</summary>
public sealed class QuickDisabler : Component
{
    [Authored] public SceneObject? toEnable;
    [Authored] public bool state = true;

    protected override void Enabled() => toEnable.OrNull()?.SetActive(state);
}
