namespace Corvane.Game.Heroes;

/// <summary>Makes a creature of the caster's side a little way from the caster towards the target, and runs its effects on it.</summary>
public sealed class InvokeDirectionalEffect : EffectBase
{
    [Authored] public EntityController? invokedEntityRef;
    [Authored] public float invokeDistance = 1f;

    /// <summary>Run on the new creature, with the caster as their owner.</summary>
    [Authored] public List<EffectBase> effects = [];

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!owner.Exists())
        {
            return;
        }

        var direction = target.Exists() && target != owner ? target.Transform.Position - owner.Transform.Position : Rng.InUnitDisc();
        direction = direction.Length() < 0.00001f ? Vector2.Zero : direction.Normalised();
        InvokeAtPosition(owner.Transform.Position + (direction * invokeDistance), owner, activator);
    }

    /// <summary>What the inner effects hold stays as it was: they are not told the caster's numbers.</summary>
    public override void LoadAttributes(AttributeController attributeController)
    {
    }

    public void InvokeAtPosition(Vector2 point, EntityController owner, SceneObject? activator)
    {
        if (!invokedEntityRef.Exists())
        {
            return;
        }

        var invoked = World.SpawnInactive(invokedEntityRef, Summoning.InsideArena(point));
        invoked.LinkTeam(owner);
        invoked.SceneObject.SetActive(true);
        effects.Activate(invoked, owner, activator);
    }
}
