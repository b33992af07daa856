namespace Corvane.Game.Heroes;

/// <summary>Moves a parasite into its host's art, so that it turns and hides with the host.</summary>
public sealed class ParasiteImage : Component
{
    private GraphicsContainer? host;

    protected override void Created() => host = this.GetComponentPlugged<GraphicsContainer>();

    protected override void Started()
    {
        if (host.Exists())
        {
            SceneObject.SetParent(host.graphics.SceneObject);
        }
    }
}
