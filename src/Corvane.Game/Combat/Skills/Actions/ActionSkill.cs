namespace Corvane.Game.Combat;

/// <summary>A whole action in one component, with its own cooldown, instead of a chain of gate, targeting and effects.</summary>
public abstract class ActionSkill : UnitSkill
{
    /// <summary>Seconds for which the unit uses no other skill, shortened by haste.</summary>
    [Authored] public float cooldown = 1f;

    protected virtual float BaseCooldown => cooldown;

    public sealed override bool TrySkill(out float cooldown)
    {
        cooldown = attributeController.CalculateCooldown(BaseCooldown);
        return TryAct();
    }

    protected abstract bool TryAct();
}
