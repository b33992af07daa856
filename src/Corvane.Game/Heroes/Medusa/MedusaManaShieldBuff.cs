namespace Corvane.Game.Heroes;

/// <summary>
/// A shield of mana that takes hits before health does, sized by the holder's health and haste and shown on the bar over
/// her. It keeps its share of charge when it grows or shrinks, and snakes coming home fill it up again.
/// </summary>
public sealed class MedusaManaShieldBuff : BuffBase
{
    public const string ShieldId = "ManaShield";
    private const int ConverterPriority = -10;

    public MedusaManaShieldBuff() => Id = ShieldId;

    public float baseValue { get; set; }

    /// <summary>Percent of the holder's health added to the size.</summary>
    public float healthScale { get; set; } = 25f;

    /// <summary>The size grows by this hundredth of a percent per point of haste.</summary>
    public float hasteScale { get; set; } = 200f;

    public float currentValue { get; private set; } = 1f;

    public float maxValue { get; private set; } = 1f;

    public bool HasCharge => currentValue > 0f;

    private CastingBar? castingBar;
    private Health? health;
    private AttributeController? attributeController;

    public override bool Activate(BuffController buffController, EntityController? owner)
    {
        attributeController = buffController.Get<AttributeController>();
        castingBar = buffController.Get<CastingBar>();
        health = buffController.Get<Health>();
        UpdateShieldHealth();
        attributeController.OrNull()?.OnAttributeChange += AttributeChanged;
        health.OrNull()?.OnBeforeDamageDealt.Add((ConverterPriority, DamageReduction));
        castingBar.OrNull()?.Show();
        return true;
    }

    public override void Stack(BuffBase newInstance)
    {
    }

    public override void Deactivate()
    {
        attributeController.OrNull()?.OnAttributeChange -= AttributeChanged;
        health.OrNull()?.OnBeforeDamageDealt.Remove((ConverterPriority, DamageReduction));
    }

    public void UpdateShieldHealth()
    {
        float healthPart = attributeController.OrNull()?.GetAttribute(AttributeConstants.MaxHealth).Value ?? 0f;
        float haste = attributeController.OrNull()?.GetAttribute(AttributeConstants.Cooldown).Mult ?? 0f;
        float size = MathF.Max((baseValue + (healthPart * healthScale / 100f)) * (1f + (haste * hasteScale / 10000f)), 1f);
        currentValue = currentValue / maxValue * size;
        maxValue = size;
        ShowCharge();
    }

    public DamagePayload DamageReduction(DamagePayload payload)
    {
        float incoming = payload.Value;
        payload.Value = incoming - currentValue;
        currentValue = MathF.Max(currentValue - incoming, 0f);
        ShowCharge();
        return payload;
    }

    public void RestoreShield(float ammout)
    {
        currentValue = MathF.Min(currentValue + ammout, maxValue);
        ShowCharge();
    }

    public string Print() => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", currentValue, maxValue);

    private void AttributeChanged(string key)
    {
        if (key is AttributeConstants.MaxHealth or AttributeConstants.Cooldown)
        {
            UpdateShieldHealth();
        }
    }

    private void ShowCharge() => castingBar.OrNull()?.SetValue(currentValue / maxValue);
}
