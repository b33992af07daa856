namespace Corvane.Game.Heroes;

/// <summary>Acts on any unit that freezes, or that catches frostbite, anywhere on the field, of the other side or its own.</summary>
public sealed class OnFrostbiteActive : Component
{
    [Authored] public List<EffectBase> effects = [];
    [Authored] public BaseSkill? nextSkill;

    /// <summary>Whether it answers a unit catching frostbite rather than freezing.</summary>
    [Authored] public bool onGetBuff;

    [Authored] public bool targetAlliesInstead;

    private EntityController entityController = null!;
    private AttributeController? attributeController;

    protected override void Created()
    {
        entityController = this.RequirePlugged<EntityController>();
        attributeController = this.GetComponentPlugged<AttributeController>();
    }

    protected override void Enabled()
    {
        if (onGetBuff)
        {
            FrostbiteBuff.OnEntityGetDebuff += Answer;
        }
        else
        {
            FrostbiteBuff.OnEntityFreeze += Answer;
        }
    }

    protected override void Disabled()
    {
        FrostbiteBuff.OnEntityGetDebuff -= Answer;
        FrostbiteBuff.OnEntityFreeze -= Answer;
    }

    private void Answer(EntityController unit)
    {
        if (!unit.Exists() || (unit.Team == entityController.Team) != targetAlliesInstead)
        {
            return;
        }

        if (attributeController.Exists())
        {
            effects.Load(attributeController);
        }

        effects.Activate(unit, entityController, SceneObject);
        nextSkill.OrNull()?.TrySkill(out _);
    }
}
