namespace Corvane.Game.Combat;

/// <summary>A component that runs effects on its unit's behalf without being a skill.</summary>
public abstract class UnitComponent : Component
{
    protected EntityController entity { get; private set; } = null!;

    protected AttributeController attributeController { get; private set; } = null!;

    protected override void Created()
    {
        entity = this.GetComponentPlugged<EntityController>()!;
        attributeController = this.GetComponentPlugged<AttributeController>()!;
    }

    protected void RunEffects(List<EffectBase> effects, EntityController? target) => effects.Run(attributeController, target, entity, SceneObject);
}
