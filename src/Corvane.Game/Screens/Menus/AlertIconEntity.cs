namespace Corvane.Game.Screens;

/// <summary>A badge that points to something new.</summary>
public sealed class AlertIconEntity : Component
{
    [Authored] public SceneObject AlertIcon = null!;

    public void AlertStart() => AlertIcon.SetActive(true);

    public void AlertRemover() => AlertIcon.SetActive(false);
}
