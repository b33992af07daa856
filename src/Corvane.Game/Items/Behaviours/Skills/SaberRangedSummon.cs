namespace Corvane.Game.Items;

/// <summary>Summons around its own unit.</summary>
public sealed class SaberRangedSummon : SaberSummon
{
    protected override EntityController NextTarget(List<EntityController> picked) => entity;
}
