namespace Corvane.Game.Heroes;

/// <summary>Rides under a tentacle: when the tentacle is gone, it puts a cooldown back to a fresh start.</summary>
public sealed class CultistLvl3Reset : Component
{
    [Authored] public float cooldown;
    [Authored] public CooldownLegoSkill? cooldownLegoSkill;

    protected override void Destroyed()
    {
        if (cooldownLegoSkill.Exists() && cooldownLegoSkill.SceneObject.IsActive && cooldownLegoSkill.IsSwitchedOn)
        {
            cooldownLegoSkill.EnterCooldown(cooldown);
        }
    }
}
