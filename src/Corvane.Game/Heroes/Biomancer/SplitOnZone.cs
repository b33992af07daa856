/*
 * Passes an activation on to one of several effect lists, chosen by the zone that
 * KrasisLooks.FightZone gives at that moment. Loading does not look at the zone: each list gets
 * its attributes, so whichever one is chosen later is ready.
 */
namespace Corvane.Game.Heroes;

/// <summary>Does what suits the zone of the fight.</summary>
public sealed class SplitOnZone : EffectBase
{
    [Authored] public List<EffectBase> forestEffects = [];
    [Authored] public List<EffectBase> frostEffects = [];
    [Authored] public List<EffectBase> deepEffects = [];
    [Authored] public List<EffectBase> koiEffects = [];
    [Authored] public List<EffectBase> dreekEffects = [];
    [Authored] public List<EffectBase> elseEffects = [];

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) =>
        For(KrasisLooks.FightZone()).Activate(target, owner, activator);

    public override void LoadAttributes(AttributeController attributeController)
    {
        forestEffects.Load(attributeController);
        frostEffects.Load(attributeController);
        deepEffects.Load(attributeController);
        koiEffects.Load(attributeController);
        dreekEffects.Load(attributeController);
        elseEffects.Load(attributeController);
    }

    /// <summary>
    /// A zone with no arm here falls to elseEffects. A zone that gets its own list needs an arm
    /// here and a Load call in LoadAttributes.
    /// </summary>
    private List<EffectBase> For(ZoneId zone) => zone switch
    {
        ZoneId.Forest => forestEffects,
        ZoneId.Frost => frostEffects,
        ZoneId.Deep => deepEffects,
        ZoneId.Koiland => koiEffects,
        ZoneId.Dreek => dreekEffects,
        _ => elseEffects,
    };
}
