namespace Corvane.Game.Heroes;

/// <summary>
/// Casts its skill for a price in biomass, from the unit's own store or its owner's. It always asks to be tried again
/// at once, so a full store can pay for casts in quick succession.
/// </summary>
public sealed class ConsumeBiomassSkill : BaseSkill
{
    [Authored] public float biomassCost = 25f;
    [Authored] public BaseSkill? nextSkill;

    private BiomassController? biomassController;

    public override bool TrySkill(out float cooldown)
    {
        cooldown = 0f;
        if (!biomassController.Exists() || !biomassController.HasEnoughBiomass(biomassCost) || !nextSkill.Exists() || !nextSkill.TrySkill(out _))
        {
            return false;
        }

        biomassController.TryConsumeBiomass(biomassCost);
        return true;
    }

    protected override void Created()
    {
        base.Created();
        var owner = this.GetComponentPlugged<EntityController>()?.GetOwner();
        biomassController = owner.Exists() ? owner.Get<BiomassController>() : this.GetComponentPlugged<BiomassController>();
    }
}
