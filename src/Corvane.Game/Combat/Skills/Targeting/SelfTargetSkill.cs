namespace Corvane.Game.Combat;

/// <summary>Acts on the unit itself and then makes the skill loop rest, with no need for a gate.</summary>
public sealed class SelfTargetSkill : TargetingSkill
{
    /// <summary>Seconds for which the unit uses no other skill, shortened by haste.</summary>
    [Authored] public AttributeValue recovery = new(1f, 0f);

    public override bool TrySkill(out float cooldown)
    {
        cooldown = attributeController.OrNull()?.CalculateCooldown(recovery) ?? 0f;
        return TryCastOn(entity, out _);
    }
}
