namespace Corvane.Game.Combat;

/// <summary>An effect that decides whether, when or on whom other effects run.</summary>
public abstract class CompositeEffect : EffectBase
{
    /// <summary>The inner effects, in the order they run.</summary>
    [Authored] public List<EffectBase> effects = [];

    public override void LoadAttributes(AttributeController attributeController) => effects.Load(attributeController);
}
