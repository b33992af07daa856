/*
 * Moves charge from the phylactery to the orb once per activation, so whoever activates it sets
 * the pace.
 */
namespace Corvane.Game.Heroes;

/// <summary>Pours some of the phylactery's charge into the target's orb.</summary>
public sealed class PhylacterySpend : EffectBase
{
    [Authored] public float drainRate = 5f;

    private PhylacteryCharge? phylacteryCharge;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!target.Exists() || !phylacteryCharge.Exists())
        {
            return;
        }

        // Can be less than drainRate: with 3 banked and a rate of 5, it takes 3 and leaves 0.
        var taken = phylacteryCharge.TryGetCharge(drainRate);
        if (taken > 0 && target.Get<BuffController>()?.GetBuff<LichOrbBuff>(LichOrbBuff.OrbId) is { } orb)
        {
            orb.StackOrb(taken);
        }
    }

    protected override void Created() => phylacteryCharge = this.GetComponentPlugged<PhylacteryCharge>();
}
