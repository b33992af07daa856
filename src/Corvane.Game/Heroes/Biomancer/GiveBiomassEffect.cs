/*
 * Works out an amount in LoadAttributes and keeps it, so that Activate can add it to the target's
 * store.
 */
namespace Corvane.Game.Heroes;

/// <summary>Gives biomass to a target that keeps a store of it.</summary>
public sealed class GiveBiomassEffect : EffectBase
{
    [Authored] public List<float> value = [2f];
    [Authored] public List<AttributeScale> scales = [new()];

    /// <summary>
    /// Stays 0 until LoadAttributes has run, and is not refreshed by Activate.
    /// </summary>
    private float finalValue;

    public override void LoadAttributes(AttributeController attributeController) =>
        finalValue = BiomassController.Fold(value, scales, attributeController);

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (target.Exists() && target.Get<BiomassController>() is { } store)
        {
            store.GainBiomass(finalValue);
        }
    }
}
