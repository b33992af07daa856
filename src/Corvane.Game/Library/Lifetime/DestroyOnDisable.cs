namespace Corvane.Game.Library;

/// <summary>Removes its object as soon as it is switched off.</summary>
public sealed class DestroyOnDisable : Component
{
    protected override void Disabled() => SceneObject.Destroy();
}
