namespace Corvane.Game.Heroes;

/// <summary>Gives a hero a portrait for each band of one of its attributes.</summary>
public sealed class ShopAttributeSpriteChanger : PortraitChanger
{
    /// <summary>The attribute's key.</summary>
    [Authored] public string attName = AttributeConstants.Armor;

    /// <summary>Where each band starts, rising. The first band also takes everything below it.</summary>
    [Authored] public List<float> breakpoints = [0f, 2f, 10f];

    /// <summary>A sprite id for each band.</summary>
    [Authored] public List<string> skinIDs = [];

    private AttributeController attributeController = null!;

    protected override void Started()
    {
        base.Started();
        attributeController = this.RequirePlugged<AttributeController>();
        attributeController.OnAttributeChange += AttributeChanged;
    }

    protected override string PortraitIn(PartyHero cell)
    {
        float value = attributeController.GetAttribute(attName).Value;
        return skinIDs.SafeIndex(breakpoints.Skip(1).TakeWhile(start => value >= start).Count());
    }

    private void AttributeChanged(string key)
    {
        if (key == attName)
        {
            Change();
        }
    }
}
