/*
 * Trades a share of the target's health for one stack on the orb that the caster's BuffController
 * holds, then runs onDrainEffects on the same target.
 */
namespace Corvane.Game.Heroes;

/// <summary>Takes a little of an ally's health, never all of it, and adds it to the caster's orb.</summary>
public sealed class LichHPLossEffect : EffectBase
{
    [Authored] public float hpLoss = 0.05f;
    [Authored] public float conversionRate = 1f;
    [Authored] public List<EffectBase> onDrainEffects = [];

    private BuffController buffController = null!;

    public override void LoadAttributes(AttributeController attributeController) => onDrainEffects.Load(attributeController);

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        // The orb is checked before the drain, so an ally loses nothing when the orb is missing or
        // full.
        if (!target.Exists() || target.Get<Health>() is not { } health || buffController.GetBuff<LichOrbBuff>(LichOrbBuff.OrbId) is not { } orb || !orb.CanStackOrb())
        {
            return;
        }

        var drain = DamagePayload.Lend(hpLoss, owner);
        drain.IsLethal = false;
        health.RemovePercentage(drain);
        // The gain is reckoned from maximum health, not from what was drained: 400 * 0.05 * 1
        // gives 20, while 10 gives 0.5 and is raised to 1.
        orb.StackOrb(MathF.Max(health.GetMax() * hpLoss * conversionRate, 1));
        onDrainEffects.Activate(target, owner, activator);
    }

    protected override void Created() => buffController = this.RequirePlugged<BuffController>();
}
