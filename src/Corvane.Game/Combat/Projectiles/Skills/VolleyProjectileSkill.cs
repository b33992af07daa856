namespace Corvane.Game.Combat;

/// <summary>Fires a silent fan, one shot of which always goes straight at the enemy. Its effects do not read the unit's attributes.</summary>
public sealed class VolleyProjectileSkill : ProjectileSkill
{
    [Authored] public float totalArcDegrees = 45f;

    [Authored] public int totalShots = 3;

    protected override void FireAt(EntityController target)
    {
        var straight = (target.Transform.Position - Transform.Position).Angle();
        var step = totalArcDegrees / totalShots;
        for (var i = 0; i < totalShots; i++)
        {
            var angle = straight + (step * (i - (totalShots / 2)));
            Launch(SpawnProjectile(), Transform.Position + (Maths.Direction(angle) * SmartShootVolleyEffect.AimDistance));
        }
    }
}
