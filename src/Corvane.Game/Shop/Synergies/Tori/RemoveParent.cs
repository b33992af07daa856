namespace Corvane.Game.Shop;

/// <summary>Moves its object to the top of the scene, so that it stays where it was made.</summary>
public sealed class RemoveParent : Component
{
    protected override void Created() => SceneObject.SetParent(null);
}
