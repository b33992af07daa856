namespace Corvane.Game.Heroes;

/// <summary>Opens a cooldown gate, or starts its cooldown over with another length.</summary>
public sealed class ResetCooldownEffect : EffectBase, IReusable
{
    /// <summary>The gate.</summary>
    [Authored] public CooldownLegoSkill? cooldownSkill;

    /// <summary>Seconds of the new cooldown; negative opens the gate at once.</summary>
    [Authored] public float setCooldown = -1f;

    /// <summary>It holds nothing but what it was authored with.</summary>
    public void Reuse(Component template)
    {
    }

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (setCooldown < 0f)
        {
            cooldownSkill.OrNull()?.ForceResetCooldown();
        }
        else
        {
            cooldownSkill.OrNull()?.EnterCooldown(setCooldown);
        }
    }
}
