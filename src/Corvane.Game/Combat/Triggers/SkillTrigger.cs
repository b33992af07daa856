namespace Corvane.Game.Combat;

/// <summary>Fires a skill at a moment of its own, outside the skill loop. Gating and targeting are that skill's business.</summary>
public abstract class SkillTrigger : Component
{
    /// <summary>The skill to try.</summary>
    [Authored] public BaseSkill? nextSkill;

    private bool isFiring;

    protected void Fire() => nextSkill.OrNull()?.TrySkill(out _);

    /// <summary>For a trigger whose own skill could set it off again: such echoes are dropped.</summary>
    protected void FireWithoutEcho()
    {
        if (isFiring)
        {
            return;
        }

        isFiring = true;
        try
        {
            Fire();
        }
        finally
        {
            isFiring = false;
        }
    }
}
