namespace Corvane.Game.Combat;

/// <summary>Hits the first unit that carries one of the tags or, with <paramref name="opposite"/>, none of them.</summary>
public sealed class SingleTargeterTagged(TargetType targetType, List<string> tags, bool opposite) : SingleTargeter(targetType)
{
    protected override bool Accepts(EntityController unit, IProjectileEntity projectile) =>
        base.Accepts(unit, projectile) && unit.HasAnyTag(tags) != opposite;
}
