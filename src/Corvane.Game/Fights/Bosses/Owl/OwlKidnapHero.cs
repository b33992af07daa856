namespace Corvane.Game.Fights;

/// <summary>At the bottom of the Owl's dive, seizes a hero near its talons and drops it, sealed in an egg, elsewhere; with no hero in reach the king takes the blow.</summary>
public sealed class OwlKidnapHero : Component
{
    [Authored] public OwlKidnapEgg kidnapEggRef = null!;

    /// <summary>What the king suffers when no hero is caught.</summary>
    [Authored] public List<EffectBase> effects = [];

    [Authored] public float radius = 3f;

    private EntityController entityController = null!;
    private AttributeController? attributeController;

    public void Activate()
    {
        TargetSelectionHelper.GetAllUnitsInRadius(Transform.Position, radius, out var inReach, entityController.Team, matchTeam: false);
        var heroes = inReach.Where(unit => unit.IsOfTag("hero") && !unit.IsOfTag("king")).ToList();
        if (heroes.Random() is { } hero)
        {
            TargetIsHero(hero);
        }
        else
        {
            TargetIsKing();
        }
    }

    public void TargetIsHero(EntityController kidnappedHero)
    {
        var spread = CombatSpawner.Instance.Exists() ? CombatSpawner.Instance.SpawnOffset : Vector2.Zero;
        var at = new Vector2(Rng.Float(-spread.X, spread.X), Rng.Float(-spread.Y, spread.Y));
        World.SpawnActive(kidnapEggRef, at, 0f).SetHero(kidnappedHero);
    }

    public void TargetIsKing()
    {
        var king = KingController.Instance;
        if (!king.Exists())
        {
            return;
        }

        var kingEntity = king.Require<EntityController>();
        if (attributeController.Exists())
        {
            effects.Load(attributeController);
        }

        effects.Activate(kingEntity, entityController, SceneObject);
    }

    protected override void Created()
    {
        entityController = this.RequirePlugged<EntityController>();
        attributeController = this.GetComponentPlugged<AttributeController>();
    }
}
