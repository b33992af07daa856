namespace Corvane.Game.Heroes;

/// <summary>Runs one of its effects, chosen at random each time.</summary>
public sealed class RandomEffect : EffectBase
{
    [Authored] public List<EffectBase> effects = [];

    public override void LoadAttributes(AttributeController attributeController) => effects.Load(attributeController);

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) =>
        effects.Random().OrNull()?.Activate(target, owner, activator);
}
