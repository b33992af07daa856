namespace Corvane.Game.Screens;

/// <summary>A badge that points to something new.</summary>
public sealed class AlertIconEntity : Component
{
    public void AlertRemover() => SceneObject.SetActive(false);
}
