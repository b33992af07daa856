namespace Corvane.Engine;

/// <summary>Anything that lives in a scene and can be destroyed: an object, its transform or a component.</summary>
public interface ISceneNode
{
    SceneObject SceneObject { get; }

    bool IsDestroyed { get; }
}
