/*
 * Hands the authored effects list itself to a new buff, under one fixed Id whatever the effects
 * are.
 */
namespace Corvane.Game.Items;

/// <summary>Marks the target with a <see cref="GogglesBuff"/>.</summary>
public sealed class GogglesBuffEffect : BuffEffect
{
    [Authored] public List<EffectBase> effects = [];

    protected override void Apply(BuffController buffs, EntityController target, EntityController? owner) =>
        buffs.ReceiveBuff(new GogglesBuff(effects) { Id = nameof(GogglesBuff) }, owner);
}
