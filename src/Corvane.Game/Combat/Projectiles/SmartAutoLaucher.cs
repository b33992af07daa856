namespace Corvane.Game.Combat;

/// <summary>Has a projectile wait where it is and then launch itself at the closest enemy.</summary>
public sealed class SmartAutoLaucher : Component
{
    /// <summary>Seconds before the first search.</summary>
    [Authored] public float autoLaunchDelay;

    [Authored] public float range = 30f;

    /// <summary>With nobody in range, keep looking rather than fire blind.</summary>
    [Authored] public bool onlyFireWithTarget;

    [Authored] public FXEffect? onFireEffect;

    private bool fired;

    /// <summary>Raised once: at the launch or, if the projectile is spent before that, then.</summary>
    public event Action<SmartProjectile>? OnProjectileFire;

    public SmartProjectile SmartProjectile { get; private set; } = null!;

    /// <param name="direction">The world point to aim at.</param>
    public void Launch(Vector2 direction)
    {
        SceneObject.SetParent(null);
        SmartProjectile.Launch(direction);
        onFireEffect.OrNull()?.Activate(null, null, null);
        AnnounceOnce(SmartProjectile);
    }

    protected override void Created() => SmartProjectile = Require<SmartProjectile>();

    protected override void Enabled() => SmartProjectile.OnProjectileHit += AnnounceOnce;

    protected override void Started() => StartRoutine(LaunchWhenReady());

    protected override void Disabled() => SmartProjectile.OnProjectileHit -= AnnounceOnce;

    private IEnumerator<Wait> LaunchWhenReady()
    {
        if (autoLaunchDelay > 0f)
        {
            yield return Wait.Seconds(autoLaunchDelay);
        }

        var target = ClosestEnemy();
        while (onlyFireWithTarget && !target.Exists())
        {
            yield return Wait.Frame;
            target = ClosestEnemy();
        }

        Launch(target.OrNull()?.Transform.Position ?? ProjectileMove.NoTarget);
    }

    private EntityController? ClosestEnemy() => TargetSearch.ClosestUnit(Transform.Position, range, TeamFilter.EnemiesOf(SmartProjectile.Entity));

    private void AnnounceOnce(SmartProjectile projectile)
    {
        if (!fired)
        {
            fired = true;
            OnProjectileFire?.Invoke(projectile);
        }
    }
}
