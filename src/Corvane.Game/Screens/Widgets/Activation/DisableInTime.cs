namespace Corvane.Game.Screens;

/// <summary>Hides an object a while after each time this one is enabled.</summary>
public sealed class DisableInTime : Component
{
    /// <summary>Seconds to wait.</summary>
    [Authored] public float delayToDisable;

    /// <summary>What to hide.</summary>
    [Authored] public SceneObject target = null!;

    protected override void Enabled() => StartRoutine(BrumelExtensions.WaitXSeconds(() => target.SetActive(false), delayToDisable));
}
