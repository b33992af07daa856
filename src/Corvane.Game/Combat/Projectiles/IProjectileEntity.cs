namespace Corvane.Game.Combat;

/// <summary>What movers and hit checks may use of a projectile.</summary>
public interface IProjectileEntity : ISceneNode
{
    EntityController Entity { get; set; }

    Body RigidBody { get; set; }

    Transform Transform { get; }

    void TriggerEffects(EntityController? target);

    /// <summary>Asks the hit check about a collider, or about hitting nothing, and ends the projectile if that spends it.</summary>
    void HitSomething(Collider? other);

    /// <summary>Plays a sequence that ends with the projectile.</summary>
    void PlaySequence(Sequence sequence);
}
