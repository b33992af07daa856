/*
 * Fires a list of effects at the single king instance when he can be reached from here. TrySkill
 * checks him first, then loads and runs the effects in list order with this entity as owner.
 */
namespace Corvane.Game.Fights;

/// <summary>Acts on the king, wherever he is, as long as he lives and is within range.</summary>
public sealed class TargetKingSkill : BaseSkill
{
    [Authored] public float range = 30f;

    [Authored] public List<EffectBase> effects = [];

    private AttributeController attributeController = null!;
    private EntityController entity = null!;

    public override bool TrySkill(out float cooldown)
    {
        // Stays zero on success too, so this skill sets no pace of its own.
        cooldown = 0f;
        var king = KingController.Instance;
        // A king at exactly the range still counts.
        if (!king.Exists() || king.Get<EntityController>() is not { } target || Vector2.Distance(king.Transform.Position, Transform.Position) > range)
        {
            return false;
        }

        foreach (var effect in effects)
        {
            // Loaded at every cast, so each effect gets the attributes before it acts.
            effect.LoadAttributes(attributeController);
            effect.Activate(target, entity, SceneObject);
        }

        AnnounceActivation();
        return true;
    }

    protected override void Created()
    {
        attributeController = this.RequirePlugged<AttributeController>();
        entity = this.RequirePlugged<EntityController>();
    }
}
