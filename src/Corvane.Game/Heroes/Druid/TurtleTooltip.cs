namespace Corvane.Game.Heroes;

/// <summary>Mirrors the hero's haste percentage as a plain number, which a tooltip can add to another.</summary>
public sealed class TurtleTooltip : UnitComponent
{
    public void UpdateAttributes() =>
        attributeController.SetAttribute("turtleHaste", new AttributeValue(attributeController.GetAttribute(AttributeConstants.Cooldown).Mult, 0f));

    public void UpdateAttributes(string attKey)
    {
        if (attKey == AttributeConstants.Cooldown)
        {
            UpdateAttributes();
        }
    }

    protected override void Enabled() => attributeController.OnAttributeChange += UpdateAttributes;

    protected override void Started() => UpdateAttributes();

    protected override void Disabled() => attributeController.OnAttributeChange -= UpdateAttributes;
}
