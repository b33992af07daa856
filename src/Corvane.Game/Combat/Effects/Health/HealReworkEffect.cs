namespace Corvane.Game.Combat;

/// <summary>Heals by an amount that grows with the caster's level and attributes.</summary>
public sealed class HealReworkEffect : EffectBase
{
    /// <summary>Base heal by level; the last entry serves all higher levels.</summary>
    [Authored] public List<float> heal = [2f];

    /// <summary>The attributes added to it.</summary>
    [Authored] public List<AttributeScale> scales = [new()];

    private float? loadedValue;

    public override void LoadAttributes(AttributeController attributeController) =>
        loadedValue = attributeController.WithHealPower(ScaledValues.Sum(attributeController.AtLevel(heal), scales, attributeController));

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) =>
        target.Heal(loadedValue ?? heal[0], owner);
}
