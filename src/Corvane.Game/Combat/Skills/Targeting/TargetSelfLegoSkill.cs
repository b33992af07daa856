namespace Corvane.Game.Combat;

/// <summary>Acts on the unit itself, and so always fires.</summary>
public sealed class TargetSelfLegoSkill : TargetingSkill
{
    public override bool TrySkill(out float cooldown) => TryCastOn(entity, out cooldown);
}
