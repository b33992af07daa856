namespace Corvane.Game.Combat;

/// <summary>A burst of particles at the activator, in the colour of whoever was hit.</summary>
public sealed class HitParticlesEffect : EffectBase, IReusable
{
    /// <summary>The burst, which removes itself.</summary>
    [Authored] public Particles hitParticles = null!;

    /// <summary>The colour when there is no target.</summary>
    [Authored] public Colour baseColor = Colour.White;

    /// <summary>Whether to use the base colour on a target too.</summary>
    [Authored] public bool focerBaseColor;

    /// <summary>It holds nothing but what it was authored with.</summary>
    public void Reuse(Component template)
    {
    }

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!activator.Exists())
        {
            return;
        }

        var burst = World.SpawnReused(hitParticles, activator.Transform.Position);
        burst.StartColour = focerBaseColor ? baseColor : target.Part<GraphicsContainer>()?.MainColor ?? baseColor;
        burst.SceneObject.SetActive(true);
    }
}
