namespace Corvane.Game.Combat;

/// <summary>Tries several skills together, and asks for the longest wait among those that fired.</summary>
public sealed class MultipleSkill : BaseSkill
{
    /// <summary>All are tried, in order, whatever the earlier ones did.</summary>
    [Authored] public List<BaseSkill> skills = [];

    /// <summary>Whether one skill firing counts as success; otherwise all must fire.</summary>
    [Authored] public bool anyActivation = true;

    public override bool TrySkill(out float cooldown)
    {
        cooldown = 0f;
        int fired = 0;
        foreach (var skill in skills)
        {
            if (skill.TrySkill(out float wait))
            {
                fired++;
                cooldown = MathF.Max(cooldown, wait);
            }
        }

        if (anyActivation ? fired == 0 : fired < skills.Count)
        {
            return false;
        }

        AnnounceActivation();
        return true;
    }
}
