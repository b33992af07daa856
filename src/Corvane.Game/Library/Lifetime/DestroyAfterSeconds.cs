namespace Corvane.Game.Library;

/// <summary>Removes its object a while after its first frame.</summary>
public sealed class DestroyAfterSeconds : Component, IReusable
{
    /// <summary>Game seconds until removal.</summary>
    [Authored] public float Seconds = 1f;

    public void ForceDestroy() => SceneObject.Destroy();

    /// <summary>It holds nothing but its authored delay.</summary>
    public void Reuse(Component template) => Seconds = ((DestroyAfterSeconds)template).Seconds;

    /// <summary>A copy that can be spawned again is kept for that, rather than destroyed.</summary>
    protected override void Started() => SceneObject.Retire(Seconds);
}
