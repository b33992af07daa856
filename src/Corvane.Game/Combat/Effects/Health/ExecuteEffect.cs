namespace Corvane.Game.Combat;

/// <summary>Kills a weakened target outright, crediting nobody, and then runs its effects.</summary>
public sealed class ExecuteEffect : CompositeEffect
{
    /// <summary>The share of its health at or below which a target dies.</summary>
    [Authored] public float percentage = 0.25f;

    /// <summary>The same for a boss.</summary>
    [Authored] public float percentageBoss = 0.1f;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (target.Exists() && target.Get<Health>() is { } health && health.GetPercentage() <= (target.IsBoss() ? percentageBoss : percentage))
        {
            health.Die();
            effects.Activate(target, owner, activator);
        }
    }
}
