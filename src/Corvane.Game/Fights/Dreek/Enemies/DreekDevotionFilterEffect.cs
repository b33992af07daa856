namespace Corvane.Game.Fights;

/// <summary>Runs one list of effects for the blue god and the other for anyone else.</summary>
public sealed class DreekDevotionFilterEffect : EffectBase
{
    /// <summary>The god whose list is <see cref="effects"/>; always blue as things stand.</summary>
    public const int deleteMeGod = DreekProgressController.Blue;

    [Authored] public int activeOnGod;
    [Authored] public List<EffectBase> effects = [];
    [Authored] public List<EffectBase> effectsFalse = [];

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) =>
        (activeOnGod == deleteMeGod ? effects : effectsFalse).Run(null, target, owner, activator);

    public override void LoadAttributes(AttributeController attributeController)
    {
        effects.Load(attributeController);
        effectsFalse.Load(attributeController);
    }
}
