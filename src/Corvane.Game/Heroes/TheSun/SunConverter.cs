namespace Corvane.Game.Heroes;

/// <summary>Turns the Sun's haste into strength for the day, and its magic into haste for the night.</summary>
public sealed class SunConverter : Component
{
    public const string SunAD = "sunAD";
    public const string MoonCDR = "moonCDR";

    /// <summary>Percent of the day's strength: at 100, each <see cref="hastePerStrength"/> points of haste give 1.</summary>
    [Authored] public float adScale = 100f;

    /// <summary>Points of haste that make a point of the day's strength, at an <see cref="adScale"/> of 100.</summary>
    [Authored] public float hastePerStrength = 10f;

    /// <summary>Percent of the night's haste for each point of magic.</summary>
    [Authored] public float hastePerMagic = 10f;

    private AttributeController attributeController = null!;

    protected override void Created() => attributeController = this.RequirePlugged<AttributeController>();

    protected override void Started() => Convert();

    protected override void Enabled() => attributeController.OnAttributeChange += Recompute;

    protected override void Disabled() => attributeController.OnAttributeChange -= Recompute;

    private void Recompute(string key)
    {
        if (key is AttributeConstants.MagicDamage or AttributeConstants.Cooldown)
        {
            Convert();
        }
    }

    private void Convert()
    {
        float haste = attributeController.GetAttribute(AttributeConstants.Cooldown).Mult;
        float magic = attributeController.GetAttribute(AttributeConstants.MagicDamage).Value;
        attributeController.SetAttribute(SunAD, new AttributeValue(haste / hastePerStrength * adScale / 100f, 0f));
        attributeController.SetAttribute(MoonCDR, new AttributeValue(0f, magic * hastePerMagic));
    }
}
