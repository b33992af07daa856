namespace Corvane.Game.Heroes;

/// <summary>Aims its effects at whoever made the unit.</summary>
public sealed class TargetOwnerEntity : TargetingSkill
{
    public override bool TrySkill(out float cooldown) => TryCastOn(entity.ownerRef, out cooldown);
}
