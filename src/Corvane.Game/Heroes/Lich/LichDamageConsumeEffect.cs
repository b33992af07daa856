namespace Corvane.Game.Heroes;

/// <summary>Empties the caster's orb into the damage of the effect that follows it.</summary>
public sealed class LichDamageConsumeEffect : EffectBase
{
    [Authored] public DamageManualEffect? damageEffect;

    private BuffController buffController = null!;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (damageEffect.Exists() && buffController.GetBuff<LichOrbBuff>(LichOrbBuff.OrbId) is { } orb)
        {
            damageEffect.SetDamage(orb.ConsumeOrb());
        }
    }

    protected override void Created() => buffController = this.RequirePlugged<BuffController>();
}
