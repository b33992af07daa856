namespace Corvane.Game.Heroes;

/// <summary>Aims at the nearest enemy that holds a buff, or with <see cref="reverse"/> at the nearest that does not.</summary>
public sealed class TargetBuffedSkill : TargetClosestLegoSkill
{
    [Authored] public string buffId = "change me";
    [Authored] public bool reverse;

    public override EntityController? GetTarget()
    {
        var here = Transform.Position;
        EntityController? nearest = null;
        float nearestDistance = float.MaxValue;
        using var near = EnemiesWithin(range);
        foreach (var unit in near.Items)
        {
            if (unit.Get<BuffController>() is { } buffs && buffs.HasBuff(buffId) != reverse
                && Vector2.Distance(unit.Transform.Position, here) is var distance && distance < nearestDistance)
            {
                (nearest, nearestDistance) = (unit, distance);
            }
        }

        return nearest;
    }
}
