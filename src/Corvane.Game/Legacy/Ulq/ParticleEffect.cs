namespace Corvane.Game.Legacy.Ulq;

/// <summary>Removes its object when the particles on it have played one cycle.</summary>
public sealed class ParticleEffect : Component
{
    private Particles? particlesSystem;

    public void SetColor(Colour color) => particlesSystem.OrNull()?.StartColour = color;

    protected override void Created() => particlesSystem = Require<Particles>();

    // Without particles there is no cycle to wait for; the missing part was reported when this was made.
    protected override void Enabled()
    {
        if (particlesSystem.Exists())
        {
            SceneObject.Add(new DestroyAfterSeconds { Seconds = particlesSystem.Duration });
        }
    }
}
