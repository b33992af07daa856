namespace Corvane.Game.Fights;

/// <summary>Adds draws to the random picks beside it as an attribute grows: one for each started share of it.</summary>
public sealed class TargetXRandomScalePlugin : Component
{
    [Authored, KnownName(typeof(AttributeKey))] public string scaleKey = AttributeConstants.MagicDamage;

    /// <summary>Percent of the attribute that makes one draw.</summary>
    [Authored] public float scaleValue = 25f;

    private AttributeController? attributeController;
    private TargetXRandomSkill? targetXRandom;

    public void OnAttChange(string key)
    {
        if (key == scaleKey && attributeController.Exists() && targetXRandom.Exists())
        {
            targetXRandom.ExtraTargets = (int)MathF.Ceiling(attributeController.GetAttribute(scaleKey).Value * scaleValue / 100f);
        }
    }

    protected override void Created()
    {
        attributeController = this.GetComponentPlugged<AttributeController>();
        targetXRandom = Get<TargetXRandomSkill>();
    }

    protected override void Enabled() => attributeController.OrNull()?.OnAttributeChange += OnAttChange;

    protected override void Disabled() => attributeController.OrNull()?.OnAttributeChange -= OnAttChange;

    protected override void Started() => OnAttChange(scaleKey);
}
