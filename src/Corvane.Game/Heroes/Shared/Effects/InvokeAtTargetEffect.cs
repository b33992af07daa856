namespace Corvane.Game.Heroes;

/// <summary>Creates an entity of the caster's side and level where the target stands, and runs its effects on that entity.</summary>
public sealed class InvokeAtTargetEffect : CompositeEffect
{
    /// <summary>What is created.</summary>
    [Authored] public EntityController? summonedEntityRef;

    /// <summary>Whether, with no target, it appears at the activator.</summary>
    [Authored] public bool allowInvokeOnActivator;

    /// <summary>Whether it uses the caster's attributes.</summary>
    [Authored] public bool copyAttributes;

    /// <summary>Added to where it appears, in world units.</summary>
    [Authored] public Vector2 SummonOffset;

    private int team;
    private int partyPosition;
    private int? level;
    private AttributeController? caster;
    private Dictionary<string, AttributeValue> copiedAttributes = [];

    public override void LoadAttributes(AttributeController attributeController)
    {
        if (!summonedEntityRef.Exists())
        {
            return;
        }

        base.LoadAttributes(attributeController);
        if (attributeController.GetComponentPlugged<EntityController>() is not { } unit)
        {
            return;
        }

        (team, partyPosition, level) = (unit.Team, unit.GetPartyDataPosition(), attributeController.GetLevel());
        if (copyAttributes)
        {
            caster = attributeController;
            copiedAttributes = attributeController.GetAttributeValues();
        }
    }

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        var place = target.OrNull()?.Transform ?? (allowInvokeOnActivator ? activator.OrNull()?.Transform : null);
        if (place.Exists())
        {
            DirectInvoke(place.Position, owner, activator);
        }
    }

    public void DirectInvoke(Vector2 position, EntityController? owner, SceneObject? activator)
    {
        if (!summonedEntityRef.Exists())
        {
            return;
        }

        // What comes and goes all fight long, such as a rain of arrows, is taken again where it can be.
        var invoked = World.SpawnReused(summonedEntityRef, summonedEntityRef.Transform.Position);
        position += SummonOffset;
        invoked.Transform.Position = CombatSpawner.Instance.OrNull()?.ClampToScreen(position) ?? CombatSpawner.ClampToScreenStatic(position);
        JoinSide(invoked, owner);
        HandOverAttributes(invoked.Get<AttributeController>());
        invoked.SceneObject.SetActive(true);
        effects.Activate(invoked, owner, activator);
    }

    public void SetSummonedEntity(EntityController? template) => summonedEntityRef = template;

    private void JoinSide(EntityController invoked, EntityController? owner)
    {
        if (owner.Exists())
        {
            invoked.LinkTeam(owner);
        }
        else
        {
            invoked.SetTeam(team, overrideOriginal: true);
            invoked.DefinePartyDataPosition(partyPosition);
        }
    }

    private void HandOverAttributes(AttributeController? attributes)
    {
        if (!attributes.Exists())
        {
            return;
        }

        attributes.SetLevel(level ?? attributes.GetLevel());
        if (copyAttributes && caster.Exists())
        {
            attributes.SetNewOwner(caster);
        }
        else if (copyAttributes)
        {
            attributes.CloneAttributes(copiedAttributes, 1f, 0);
        }
    }
}
