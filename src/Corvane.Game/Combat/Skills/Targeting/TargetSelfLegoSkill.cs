namespace Corvane.Game.Combat;

/// <summary>Acts on the unit itself, and so always fires.</summary>
public sealed class TargetSelfLegoSkill : TargetingSkill, IReusable
{
    /// <summary>It holds nothing but its effects and whom it belongs to.</summary>
    public void Reuse(Component template)
    {
    }

    public override bool TrySkill(out float cooldown) => TryCastOn(entity, out cooldown);
}
