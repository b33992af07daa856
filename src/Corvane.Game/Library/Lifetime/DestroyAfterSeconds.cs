namespace Corvane.Game.Library;

/// <summary>Removes its object a while after its first frame.</summary>
public sealed class DestroyAfterSeconds : Component
{
    /// <summary>Game seconds until removal.</summary>
    [Authored] public float Seconds = 1f;

    public void ForceDestroy() => SceneObject.Destroy();

    protected override void Started() => SceneObject.Destroy(Seconds);
}
