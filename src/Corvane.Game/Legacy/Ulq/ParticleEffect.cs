namespace Corvane.Game.Legacy.Ulq;

/// <summary>Removes its object when the particles on it have played one cycle.</summary>
public sealed class ParticleEffect : Component
{
    private Particles particlesSystem = null!;

    public void SetColor(Colour color) => particlesSystem.StartColour = color;

    protected override void Created() => particlesSystem = Require<Particles>();

    protected override void Enabled() => SceneObject.Add(new DestroyAfterSeconds { Seconds = particlesSystem.Duration });
}
