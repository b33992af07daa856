namespace Corvane.Game.Combat;

/// <summary>A skill that knows the parts of the unit it belongs to.</summary>
public abstract class UnitSkill : BaseSkill
{
    protected EntityController entity { get; private set; } = null!;

    protected AttributeController attributeController { get; private set; } = null!;

    protected GraphicsContainer? graphicsContainer { get; private set; }

    protected override void Created()
    {
        entity = this.GetComponentPlugged<EntityController>()!;
        attributeController = this.GetComponentPlugged<AttributeController>()!;
        graphicsContainer = this.GetComponentPlugged<GraphicsContainer>();
    }

    /// <summary>A skill of a unit mostly looks about from where it stands, for the unit's enemies.</summary>
    internal override void NameReads(ref ReadAhead reads)
    {
        base.NameReads(ref reads);
        reads.Add(Transform, 3);
        reads.Add(Transform.Parent, 3);
        reads.Add(entity, 2);
    }

    protected EntityController? ClosestEnemy(float range) => TargetSearch.ClosestUnit(Transform.Position, range, TeamFilter.EnemiesOf(entity));

    protected TargetSearch EnemiesWithin(float range) => TargetSearch.Units(Transform.Position, range, TeamFilter.EnemiesOf(entity));

    protected void StareAt(EntityController target) => graphicsContainer.OrNull()?.StareAt(target);

    protected void PlayAttackAnimation() => graphicsContainer.OrNull()?.AttackAnimation();
}
