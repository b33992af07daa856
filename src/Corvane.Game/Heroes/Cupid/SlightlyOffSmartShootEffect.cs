namespace Corvane.Game.Heroes;

/// <summary>Shoots a little off the mark, so that a quick run of shots spreads.</summary>
public sealed class SlightlyOffSmartShootEffect : SmartShootEffect
{
    [Authored] public float varianceFactor = 0.1f;

    protected override void FireProjectile(Vector2 firePos)
    {
        var offset = new Vector2(Rng.Float(-1f, 1f), Rng.Float(-1f, 1f));
        while (offset.LengthSquared() > 1f)
        {
            offset = new Vector2(Rng.Float(-1f, 1f), Rng.Float(-1f, 1f));
        }

        FireProjectile(Transform.Position, firePos + (offset * varianceFactor));
    }
}
