namespace Corvane.Game.Combat;

/// <summary>Acts on the most hurt, or the healthiest, unit in range. Units that cannot be healed are passed over.</summary>
public sealed class TargetByHealthLegoSkill : TargetingSkill
{
    private const float KingWeight = 1.5f;
    private const float PetWeight = 0.5f;

    /// <summary>How far the skill looks, in world units.</summary>
    [Authored] public float range = 30f;

    /// <summary>Whether the most hurt unit is wanted rather than the healthiest.</summary>
    [Authored] public bool lowestHealthFirst = true;

    /// <summary>Whether the king counts for more and pets for less.</summary>
    [Authored] public bool prioritizeHeroes = true;

    /// <summary>Whether to look among allies rather than enemies.</summary>
    [Authored] public bool targetFriends = true;

    /// <summary>Whether the unit may choose itself.</summary>
    [Authored] public bool targetSelf;

    /// <summary>Whether to fire even when nobody is hurt.</summary>
    [Authored] public bool targetFullHealth;

    /// <summary>Whether the unit turns to its target and swings its weapon.</summary>
    [Authored] public bool castAnim = true;

    /// <summary>How much a unit's wounds matter to a healer.</summary>
    public static float WeightOf(EntityController unit) => unit.IsOfTag(UnitTags.King) ? KingWeight : unit.IsOfTag(UnitTags.Pet) ? PetWeight : 1f;

    public override bool TrySkill(out float cooldown)
    {
        cooldown = 0f;
        var target = FindTarget();
        if (!target.Exists() || (lowestHealthFirst && !targetFullHealth && target.HealthShare() >= 1f))
        {
            return false;
        }

        effects.Run(attributeController, target, entity, entity.SceneObject);
        if (castAnim)
        {
            StareAt(target);
            PlayAttackAnimation();
        }

        return true;
    }

    private EntityController? FindTarget()
    {
        using var units = TargetSearch.Units(Transform.Position, range, new TeamFilter(entity.Team, targetFriends));
        if (!targetSelf)
        {
            units.Drop(entity);
        }

        units.DropTagged(UnitTags.NoHeal);
        return units.Best(this, static (unit, skill) => skill.Score(unit));
    }

    private float Score(EntityController unit)
    {
        float score = lowestHealthFirst ? 1f - unit.HealthShare() : unit.HealthShare();
        return prioritizeHeroes ? score * WeightOf(unit) : score;
    }
}
