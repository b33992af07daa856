namespace Corvane.Game.Library;

/// <summary>Hides its object unless the game was started with the debug switch.</summary>
public sealed class ShowIfDebugTools : Component
{
    protected override void Created() => SceneObject.SetActive(Cheat.IsAllowed);
}
