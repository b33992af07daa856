namespace Corvane.Game.Core;

/// <summary>The root that outlives every scene. Its children are the managers, which it wakes one by one in order.</summary>
public sealed class CoreManagers : MonoSingleton<CoreManagers>
{
    public CoreManagers() => isPersistent = true;

    protected override void Registered()
    {
        // A manager may leave the root as it wakes.
        foreach (SceneObject manager in SceneObject.Children.ToArray())
        {
            manager.SetActive(true);
        }
    }
}
