namespace Corvane.Game.Combat;

/// <summary>Heals by an amount that other code sets.</summary>
public sealed class HealManualEffect : EffectBase
{
    /// <summary>Hit points restored, before the attributes.</summary>
    [Authored] public float mutableBaseValue;

    /// <summary>The attributes added to it.</summary>
    [Authored, KnownName(typeof(AttributeKey))] public List<string> scales = [AttributeConstants.HealPower];

    private float finalValue;

    public override void LoadAttributes(AttributeController attributeController)
    {
        var total = new AttributeValue(mutableBaseValue, 0f);
        foreach (string key in scales)
        {
            total += attributeController.GetAttribute(key);
        }

        finalValue = total.Value;
    }

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) => target.Heal(finalValue, owner);

    public void SetValue(float value) => mutableBaseValue = value;
}
