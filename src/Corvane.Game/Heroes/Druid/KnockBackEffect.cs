namespace Corvane.Game.Heroes;

/// <summary>Pushes the target away from the owner, or pulls it in. Bosses stand firm.</summary>
public sealed class KnockBackEffect : EffectBase
{
    /// <summary>Acts for one physics step.</summary>
    [Authored] public float force = 200f;

    /// <summary>Whether the target is drawn in.</summary>
    [Authored] public bool pullInstead;

    /// <summary>Whether the force is the same at any distance, rather than growing with it.</summary>
    [Authored] public bool normalized = true;

    /// <summary>Whether heavy units go as far as light ones.</summary>
    [Authored] public bool constantByMass;

    /// <summary>Whether slowed units, which are heavier, go as far as others.</summary>
    [Authored] public bool constantBySlow;

    /// <summary>Whether nothing happens once the owner is gone.</summary>
    [Authored] public bool forceOwner;

    private Vector2 charPosition;

    public override void LoadAttributes(AttributeController attributeController) => charPosition = Transform.Position;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!target.Exists() || target.IsBoss() || (forceOwner && !owner.Exists()) || target.Get<Body>() is not { } body)
        {
            return;
        }

        charPosition = owner.OrNull()?.Transform.Position ?? charPosition;
        var away = target.Transform.Position - charPosition;
        float weight = constantByMass ? body.Mass : constantBySlow && IsSlowed(target) ? MovementController.HeldMassFactor : 1f;
        body.AddForce((normalized ? away.Normalised() : away) * (pullInstead ? -force : force) * weight);
    }

    private static bool IsSlowed(EntityController unit) =>
        unit.Get<AttributeController>()?.GetAttribute(AttributeConstants.MovementSlow) is { Flat: > 0f } or { Mult: > 0f };
}
