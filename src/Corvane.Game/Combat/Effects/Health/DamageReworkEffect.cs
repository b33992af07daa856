namespace Corvane.Game.Combat;

/// <summary>Deals damage that grows with the caster's level and attributes.</summary>
public class DamageReworkEffect : EffectBase, IReusable
{
    /// <summary>Base damage by level; the last entry serves all higher levels.</summary>
    [Authored] public List<float> damage = [2f];

    /// <summary>The attributes added to it.</summary>
    [Authored] public List<AttributeScale> damageScales = [new()];

    private float? loadedDamageValue;

    /// <summary>The lists describe the hit and are never changed in flight; only the loaded figure goes.</summary>
    public void Reuse(Component template) => loadedDamageValue = null;

    public override void LoadAttributes(AttributeController attributeController) =>
        loadedDamageValue = attributeController.WithDamageBonus(ScaleValue(attributeController.AtLevel(damage), attributeController));

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) =>
        target.Hurt(loadedDamageValue ?? damage[0], owner);

    protected virtual float ScaleValue(float baseValue, AttributeController attributeController) =>
        ScaledValues.Sum(baseValue, damageScales, attributeController);
}
