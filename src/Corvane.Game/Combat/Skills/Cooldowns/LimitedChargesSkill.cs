namespace Corvane.Game.Combat;

/// <summary>Lets a skill fire a fixed number of times.</summary>
public sealed class LimitedChargesSkill : BaseSkill
{
    /// <summary>Uses left; a negative number never runs out.</summary>
    [Authored] public int charges = 3;

    /// <summary>What a charge is spent on.</summary>
    [Authored] public BaseSkill skill = null!;

    public override bool TrySkill(out float cooldown)
    {
        cooldown = 0f;
        if (charges == 0 || !skill.TrySkill(out cooldown))
        {
            return false;
        }

        charges--;
        return true;
    }

    public void Recharge(int value) => charges += value;
}
