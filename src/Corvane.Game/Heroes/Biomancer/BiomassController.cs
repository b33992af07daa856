namespace Corvane.Game.Heroes;

/// <summary>
/// The Biomancer's store of biomass. Everything offered to it also feeds his Krasis, even what a full store turns
/// away; its size follows his level and his health. From level 3 his bar shows it.
/// </summary>
public sealed class BiomassController : Component
{
    private const int MeterLevelIndex = 2;

    [Authored] public List<float> baseBiomass = [40f];
    [Authored] public List<AttributeScale> biomassScale = [new() { Type = AttributeConstants.MaxHealth, Scale = [200f] }];

    private CastingBar? castingBar;
    private AttributeController? attributeController;

    public event Action<float>? OnBiomassGain;

    public event Action<float>? OnBiomassMaxUpdate;

    public float maxBiomass { get; private set; } = 100f;

    public float currentBiomass { get; private set; }

    /// <summary>A base amount for the level, with shares of attributes folded in: flat parts add, percentages multiply the whole.</summary>
    public static float Fold(List<float> baseValues, List<AttributeScale> scales, AttributeController attributes)
    {
        var folded = new AttributeValue(baseValues.SafeIndex(attributes.GetLevel()), 0f);
        foreach (var scale in scales)
        {
            folded += scale.ShareOf(attributes);
        }

        return folded.Value;
    }

    public float GetMaxBiomass() => maxBiomass;

    public bool HasEnoughBiomass(float value) => value <= currentBiomass;

    public void GainBiomass(float value)
    {
        OnBiomassGain?.Invoke(value);
        if (currentBiomass < maxBiomass)
        {
            currentBiomass = MathF.Min(currentBiomass + value, maxBiomass);
            RefreshMeter();
        }
    }

    public bool TryConsumeBiomass(float value)
    {
        if (value > currentBiomass)
        {
            return false;
        }

        currentBiomass -= value;
        RefreshMeter();
        return true;
    }

    protected override void Created()
    {
        castingBar = Get<CastingBar>();
        attributeController = Get<AttributeController>();
    }

    protected override void Started() => UpdateCapacity();

    protected override void Enabled() => attributeController.OrNull()?.OnAttributeChange += AttributeChanged;

    protected override void Disabled() => attributeController.OrNull()?.OnAttributeChange -= AttributeChanged;

    private void AttributeChanged(string key)
    {
        if (biomassScale.Exists(scale => scale.Type == key))
        {
            UpdateCapacity();
        }
    }

    /// <summary>A smaller store keeps what it holds, and turns gains away until some is spent.</summary>
    private void UpdateCapacity()
    {
        if (attributeController.Exists())
        {
            maxBiomass = Fold(baseBiomass, biomassScale, attributeController);
        }

        OnBiomassMaxUpdate?.Invoke(maxBiomass);
    }

    private void RefreshMeter()
    {
        if (castingBar.Exists() && attributeController.OrNull()?.GetLevel() >= MeterLevelIndex)
        {
            float full = currentBiomass / maxBiomass;
            castingBar.SetValue(full);
            castingBar.SetColor(full == 1f ? new Colour(1f, 0f, 0f, 1f) : Colour.White);
        }
    }
}
