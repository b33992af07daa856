using System.Collections.Concurrent;

namespace Corvane.Game.Combat;

/// <summary>How a projectile flies. Each projectile has a mover of its own, or one shared that keeps no state.</summary>
public abstract class ProjectileMove
{
    /// <summary>The aim point that stands for "nobody to aim at".</summary>
    public static readonly Vector2 NoTarget = new(-100f, -100f);

    /// <summary>
    /// For each kind of mover, whether it has steps of its own: worked out once, and shared with the loading of content,
    /// which also makes shots.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, bool> Stepping = [];

    protected ProjectileMove() =>
        StepsInFlight = Stepping.GetOrAdd(GetType(), static type => type.GetMethod(nameof(MoveUpdate))!.DeclaringType != typeof(ProjectileMove));

    /// <summary>Whether <see cref="MoveUpdate"/> does anything: a straight flight needs nothing from the steps once launched.</summary>
    public bool StepsInFlight { get; }

    /// <summary>Launches the projectile at a world point.</summary>
    public abstract void Move(Vector2 target, IProjectileEntity projectile);

    /// <summary>Runs at every physics step, also before the launch.</summary>
    public virtual void MoveUpdate()
    {
    }
}
