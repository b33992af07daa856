namespace Corvane.Game.Fights;

/// <summary>Runs its effects on every hero, and on the king, that the party brings into the fight.</summary>
public sealed class CastOnHeroSpawn : Component
{
    [Authored] public List<EffectBase> effects = [];

    private EntityController? entityController;
    private AttributeController? attributeController;
    private PartyController? listeningTo;

    protected override void Created()
    {
        entityController = this.GetComponentPlugged<EntityController>();
        attributeController = this.GetComponentPlugged<AttributeController>();
    }

    protected override void Started()
    {
        listeningTo = PartyController.Instance.OrNull();
        if (!listeningTo.Exists())
        {
            return;
        }

        listeningTo.OnHeroSpawn += Cast;

        // The deity is woken in the frame in which the whole party comes out: those already out count too.
        foreach (var (_, _, unit) in listeningTo.PartyPairingList)
        {
            if (unit.Exists())
            {
                Cast(unit);
            }
        }

        if (KingController.Instance.OrNull()?.Get<EntityController>() is { } king && !listeningTo.PartyPairingList.Exists(entry => entry.Unit == king))
        {
            Cast(king);
        }
    }

    protected override void Destroyed() => listeningTo.OrNull()?.OnHeroSpawn -= Cast;

    public void Cast(EntityController target)
    {
        if (attributeController.Exists())
        {
            effects.Load(attributeController);
        }

        effects.Activate(target, entityController, SceneObject);
    }
}
