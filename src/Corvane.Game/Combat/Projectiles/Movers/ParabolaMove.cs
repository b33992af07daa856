namespace Corvane.Game.Combat;

/// <summary>A lob: the projectile rises, swelling as if nearer the eye, and comes down on the point aimed at.</summary>
public sealed class ParabolaMove : ProjectileMove
{
    private const float heightBoost = 2f;
    private const float WidthPerExtraHeight = 12f;

    /// <summary>Seconds in the air.</summary>
    public float Duration { get; init; }

    /// <summary>Seconds from landing until <see cref="ProjectileExpiration"/> ends it; at 0 it is not started.</summary>
    public float SelfDestroyDelay { get; init; }

    public ProjectileExpirationTimer? ProjectileExpiration { get; init; }

    public override void Move(Vector2 target, IProjectileEntity projectile)
    {
        var transform = projectile.Transform;
        var start = transform.Position;
        var apex = start.Y + heightBoost + (MathF.Abs(target.X - start.X) / WidthPerExtraHeight);
        var half = Duration / 2f;
        transform.TweenX(target.X, Duration).WithEase(Ease.Linear);
        projectile.PlaySequence(Sequence.Create(projectile)
            .Append(transform.TweenY(apex, half).WithEase(Ease.OutCubic))
            .Join(transform.TweenScale(2.5f, half))
            .Append(transform.TweenY(target.Y, half).WithEase(Ease.InCubic))
            .Join(transform.TweenScale(0.75f, half))
            .Append(transform.TweenScale(1f, 0.5f).WithEase(Ease.InOutBounce)));
        if (SelfDestroyDelay > 0f)
        {
            ProjectileExpiration.OrNull()?.SetUp(SelfDestroyDelay + Duration);
        }
    }
}
