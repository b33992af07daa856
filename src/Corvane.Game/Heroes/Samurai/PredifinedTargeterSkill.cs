namespace Corvane.Game.Heroes;

/// <summary>Runs its effects on one given unit.</summary>
public sealed class PredifinedTargeterSkill : TargetingSkill
{
    [Authored] public EntityController? predifinedEntity;

    public void OverrideTarget(EntityController? target) => predifinedEntity = target;

    public override bool TrySkill(out float cooldown) => TryCastOn(predifinedEntity, out cooldown);
}
