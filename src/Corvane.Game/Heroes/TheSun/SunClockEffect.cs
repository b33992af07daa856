/*
 * Chooses among four effect lists by a time remembered in LoadAttributes, not by the time when
 * Activate runs. Loaded at 2 and activated once the clock shows 3, it still picks with 2.
 */
namespace Corvane.Game.Heroes;

/// <summary>Runs the effects of the time of the clock at which its caster's numbers were read.</summary>
public sealed class SunClockEffect : EffectBase
{
    [Authored] public List<EffectBase> dawnEffects = [];
    [Authored] public List<EffectBase> neutralDawnEffects = [];
    [Authored] public List<EffectBase> nightEffects = [];
    [Authored] public List<EffectBase> neutralNightEffects = [];

    private SunClockManager? sunCLock;
    private int mode;

    public override void LoadAttributes(AttributeController attributeController)
    {
        // Without a clock the last mode read is kept, 0 at first.
        mode = sunCLock.OrNull()?.currentSunTime ?? mode;
        dawnEffects.Load(attributeController);
        neutralDawnEffects.Load(attributeController);
        nightEffects.Load(attributeController);
        neutralNightEffects.Load(attributeController);
    }

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        // The clock only has to exist here; its present time is not asked for.
        if (sunCLock.Exists())
        {
            SunTimes.Pick(mode, dawnEffects, neutralDawnEffects, nightEffects, neutralNightEffects).Activate(target, owner, activator);
        }
    }

    protected override void Started() => sunCLock = SunClockManager.Instance.OrNull();
}
