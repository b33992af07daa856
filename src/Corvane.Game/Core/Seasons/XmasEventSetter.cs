namespace Corvane.Game.Core;

/// <summary>An old marker of the winter scenes. It only says where it is still placed.</summary>
public sealed class XmasEventSetter : Component
{
    protected override void Started() => Log.Info("DEPRECATED " + SceneObject.Root.Name);
}
