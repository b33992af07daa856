namespace Corvane.Game.Heroes;

/// <summary>Rides under a tentacle: when the tentacle is gone, it puts a cooldown back to a fresh start.</summary>
public sealed class CultistLvl3Reset : Component, IReusable
{
    [Authored] public float cooldown;
    [Authored] public CooldownLegoSkill? cooldownLegoSkill;

    /// <summary>It holds nothing but what it was authored with.</summary>
    public void Reuse(Component template)
    {
    }

    // The tentacle that it rides under is switched off when it has sunk, to rise again at a later call, or destroyed.
    protected override void Disabled()
    {
        if (cooldownLegoSkill.Exists() && cooldownLegoSkill.SceneObject.IsActive && cooldownLegoSkill.IsSwitchedOn)
        {
            cooldownLegoSkill.EnterCooldown(cooldown);
        }
    }
}
