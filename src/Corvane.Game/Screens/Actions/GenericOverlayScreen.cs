namespace Corvane.Game.Screens;

/// <summary>Opens and closes a panel for buttons.</summary>
public class GenericOverlayScreen : Component
{
    [Authored] public SceneObject panel = null!;

    public void Open() => panel.SetActive(true);

    public void Close() => panel.SetActive(false);
}
