namespace Corvane.Game.Heroes;

/// <summary>Turns the Sun's haste into strength for the day, and its magic into haste for the night.</summary>
public sealed class SunConverter : Component
{
    public const string SunAD = "sunAD";
    public const string MoonCDR = "moonCDR";

    /// <summary>Percent of the day's strength: at 100, each 10 points of haste give 1.</summary>
    [Authored] public float adScale = 100f;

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
        attributeController.SetAttribute(SunAD, new AttributeValue(haste / 10f * adScale / 100f, 0f));
        attributeController.SetAttribute(MoonCDR, new AttributeValue(0f, magic * 10f));
    }
}
