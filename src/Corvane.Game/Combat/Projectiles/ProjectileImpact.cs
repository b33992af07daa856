namespace Corvane.Game.Combat;

/// <summary>Shows where a projectile is spent, once, whether it caught many units or none. Out of view it does nothing.</summary>
public sealed class ProjectileImpact : Component, IReusable
{
    /// <summary>It must remove itself; by retiring, it is kept for the next impact.</summary>
    [Authored] public SceneObject? vfx;

    [Authored] public float vfxScale = 1f;

    [Authored] public SoundClip? sfx;

    /// <summary>It holds nothing between impacts, and listens to its own projectile for good.</summary>
    public void Reuse(Component template)
    {
    }

    protected override void Created() => Require<SmartProjectile>().OnProjectileHit += Show;

    private void Show(SmartProjectile projectile)
    {
        if (!HelperExtras.IsInsideCameraViewport(Transform.Position))
        {
            return;
        }

        Feedback.Play(sfx);
        if (vfx.Exists())
        {
            var shown = World.SpawnReused(vfx, Transform.Position);
            shown.Transform.Scale *= vfxScale;
            shown.SetActive(true);
        }
    }
}
