namespace Corvane.Game.Combat;

/// <summary>Acts on one unit in range, picked at random.</summary>
public sealed class TargetRandomLegoSkill : TargetingSkill
{
    /// <summary>How far the skill looks, in world units.</summary>
    [Authored] public float range = 10f;

    /// <summary>1 for enemies, 2 for allies, 3 for everyone.</summary>
    [Authored] public int mode = 1;

    /// <summary>Whether the king is never picked.</summary>
    [Authored] public bool ignoreKing;

    /// <summary>Units with any of these tags are never picked.</summary>
    [Authored] public List<string> ignoreTags = [];

    public override bool TrySkill(out float cooldown)
    {
        using var units = TargetSearch.Units(Transform.Position, range, TeamFilter.ForMode(mode, entity.Team));
        if (ignoreKing)
        {
            units.DropTagged(UnitTags.King);
        }

        foreach (string tag in ignoreTags)
        {
            units.DropTagged(tag);
        }

        return TryCastOn(units.IsEmpty ? null : units.Items.Random(), out cooldown);
    }
}
