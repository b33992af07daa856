/*
 * Looks the buffs up with GetComponentPlugged instead of the base's Get, and leaves the removal to
 * ClearDebuffs.
 */
namespace Corvane.Game.Combat;

/// <summary>Takes every debuff off the target.</summary>
public sealed class CleanseEffect : BuffEffect
{
    protected override BuffController? BuffsOf(EntityController target) => target.GetComponentPlugged<BuffController>();

    protected override void Apply(BuffController buffs, EntityController target, EntityController? owner) => buffs.ClearDebuffs(hard: false);
}
