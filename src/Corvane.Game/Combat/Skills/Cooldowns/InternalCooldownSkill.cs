namespace Corvane.Game.Combat;

/// <summary>A light gate: it announces nothing and passes on its skill's own wait.</summary>
public sealed class InternalCooldownSkill : UnitSkill
{
    /// <summary>Seconds between uses, shortened by haste.</summary>
    [Authored] public float interCooldown = 1f;

    /// <summary>Seconds until the first use.</summary>
    [Authored] public float startingCooldown;

    /// <summary>What the gate lets through.</summary>
    [Authored] public BaseSkill skill = null!;

    private float opensAt;

    public override bool TrySkill(out float cooldown)
    {
        cooldown = 0f;
        if (opensAt > Time.Now || !skill.TrySkill(out cooldown))
        {
            return false;
        }

        opensAt = Time.Now + attributeController.CalculateCooldown(interCooldown);
        return true;
    }

    protected override void Created()
    {
        base.Created();
        opensAt = Time.Now + startingCooldown;
    }
}
