namespace Corvane.Game.Items;

/// <summary>
/// The scavengers' one marker in a scene. It moves itself to the top of the scene and holds nothing; a second copy
/// takes its own object away.
/// </summary>
public sealed class ScavangeController : MonoSingleton<ScavangeController>
{
    protected override void Registered() => SceneObject.SetParent(null);
}
