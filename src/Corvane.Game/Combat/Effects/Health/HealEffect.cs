namespace Corvane.Game.Combat;

/// <summary>The older heal effect, with a fixed step per level.</summary>
public sealed class HealEffect : EffectBase
{
    /// <summary>Hit points restored at the first level.</summary>
    [Authored] public float HealAmount;

    /// <summary>Hit points added by each further level.</summary>
    [Authored] public float HealPerLevel;

    private float? loadedHeal;

    public override void LoadAttributes(AttributeController attributeController) =>
        loadedHeal = attributeController.WithHealPower(HealAmount + (HealPerLevel * attributeController.GetLevel()));

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) =>
        target.Heal(loadedHeal ?? HealAmount, owner);
}
