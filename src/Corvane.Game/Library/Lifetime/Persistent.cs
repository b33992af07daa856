namespace Corvane.Game.Library;

/// <summary>Keeps its object across scene loads.</summary>
public sealed class Persistent : Component
{
    protected override void Created() => SceneObject.KeepAcrossScenes();
}
