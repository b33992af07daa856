namespace Corvane.Game.Library;

/// <summary>Removes its object when something bumps into it.</summary>
public sealed class DestroyOnCollision : Component, IContactEnter
{
    public void ContactBegan(Contact contact) => SceneObject.Destroy();
}
