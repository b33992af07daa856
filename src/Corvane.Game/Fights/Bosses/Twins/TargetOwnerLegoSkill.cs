namespace Corvane.Game.Fights;

/// <summary>Acts on whoever called this unit into the fight, such as the god that a blink marker was set down for.</summary>
public sealed class TargetOwnerLegoSkill : TargetingSkill
{
    public override bool TrySkill(out float cooldown) => TryCastOn(entity.OrNull()?.GetOwner(), out cooldown);
}
