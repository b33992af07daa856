namespace Corvane.Game.Combat;

/// <summary>Fires a fan of projectiles, centred on the target.</summary>
public sealed class SmartShootVolleyEffect : SmartShootEffect
{
    /// <summary>How far from the shooter the shots of a fan are aimed, and so where lobbed ones land.</summary>
    public const float AimDistance = 5f;

    /// <summary>Degrees; each shot flies down the middle of its share.</summary>
    [Authored] public float spreadAngle = 60f;

    [Authored] public int projectileCount = 3;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!target.Exists())
        {
            return;
        }

        var step = spreadAngle / projectileCount;
        var first = (target.Transform.Position - Transform.Position).Angle() - ((spreadAngle - step) / 2f);
        for (var i = 0; i < projectileCount; i++)
        {
            FireProjectile(Transform.Position + (Maths.Direction(first + (i * step)) * AimDistance));
        }
    }
}
