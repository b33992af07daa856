/*
 * Turns the start of a contact into a scene change, with loadType alone choosing which
 * GameSceneManager call runs; what was hit is not looked at.
 */
namespace Corvane.Game.Library;

/// <summary>Loads a scene when something bumps into its object.</summary>
public sealed class LoadSceneOnCollision : Component, IContactEnter
{
    /// <summary>Which scene to load.</summary>
    [Authored] public LoadType loadType;

    public enum LoadType
    {
        /// <summary>
        /// As the zero value this is the default, so a component with loadType left unset reloads
        /// its own scene.
        /// </summary>
        Current = 0,
        Next = 1,
        Restart = 2,
    }

    public void ContactBegan(Contact contact)
    {
        switch (loadType)
        {
            case LoadType.Current:
                GameSceneManager.Reload();
                break;
            case LoadType.Next:
                GameSceneManager.LoadNext();
                break;
            case LoadType.Restart:
                GameSceneManager.ReloadGame();
                break;
        }
    }
}
