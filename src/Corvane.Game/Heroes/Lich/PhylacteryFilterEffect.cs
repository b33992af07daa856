namespace Corvane.Game.Heroes;

/// <summary>Lets a drain go on only while the phylactery has charge and the target's orb has room; otherwise it breaks the drain.</summary>
public sealed class PhylacteryFilterEffect : EffectBase
{
    [Authored] public LifeDrainEffect? lifeDrainEffect;
    [Authored] public List<EffectBase> effects = [];

    private PhylacteryCharge? phylacteryCharge;

    public override void LoadAttributes(AttributeController attributeController) => effects.Load(attributeController);

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!target.Exists())
        {
            return;
        }

        if (phylacteryCharge.OrNull()?.GetCurrentCharge() > 0 && target.Get<BuffController>()?.GetBuff<LichOrbBuff>(LichOrbBuff.OrbId) is { } orb && orb.CanStackOrb())
        {
            effects.Activate(target, owner, activator);
        }
        else
        {
            lifeDrainEffect.OrNull()?.BreakLeash();
        }
    }

    protected override void Created() => phylacteryCharge = this.GetComponentPlugged<PhylacteryCharge>();
}
