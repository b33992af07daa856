namespace Corvane.Game.Library;

/// <summary>Takes other objects with it when it is destroyed.</summary>
public sealed class LinkDestruction : Component
{
    /// <summary>The objects to destroy along with this one.</summary>
    [Authored] public List<SceneObject> linkedObjects = [];

    protected override void Destroyed()
    {
        foreach (SceneObject linked in linkedObjects)
        {
            if (linked.Exists())
            {
                linked.Destroy();
            }
        }
    }
}
