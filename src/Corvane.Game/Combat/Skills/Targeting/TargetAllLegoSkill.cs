namespace Corvane.Game.Combat;

/// <summary>Acts on every unit in range, one after another.</summary>
public sealed class TargetAllLegoSkill : TargetingSkill
{
    /// <summary>How far the skill reaches, in world units; 30 covers the arena.</summary>
    [Authored] public float radius = 30f;

    /// <summary>1 for enemies, 2 for allies (the unit itself among them), 3 for everyone.</summary>
    [Authored] public int mode = 1;

    /// <summary>Whether hidden units are reached too.</summary>
    [Authored] public bool isGlobal;

    public override bool TrySkill(out float cooldown)
    {
        cooldown = 0f;
        using var units = TargetSearch.Units(Transform.Position, radius, TeamFilter.ForMode(mode, entity.Team), isGlobal);
        if (units.IsEmpty)
        {
            return false;
        }

        foreach (var unit in units)
        {
            RunEffectsOn(unit);
        }

        AnnounceActivation();
        return true;
    }
}
