namespace Corvane.Game.Screens;

/// <summary>Shows an object only in duels, or only outside them.</summary>
public sealed class SetStateIfDuel : Component
{
    [Authored] public SceneObject target = null!;

    /// <summary>True shows it in duels.</summary>
    [Authored] public bool state;

    protected override void Started() => target.SetActive(DuelProgressManager.IsGameModeDuel == state);
}
