namespace Corvane.Game.Heroes;

/// <summary>Makes the number of blocks that the <see cref="BlockEffect"/> beside it grants follow the unit's armour.</summary>
public sealed class KnightBlockModifier : UnitComponent
{
    /// <summary>Blocks with no armour at all.</summary>
    [Authored] public int baseStacks;

    /// <summary>Blocks per hundred points of armour, by level.</summary>
    [Authored] public List<float> scale = [100f];

    private BlockEffect blockEffect = null!;

    public void UpdateValue()
    {
        float armor = attributeController.GetAttribute(AttributeConstants.Armor).Value;
        blockEffect.quantity = baseStacks + Maths.Floor(armor * attributeController.AtLevel(scale) / 100f);
    }

    protected override void Created()
    {
        base.Created();
        blockEffect = this.RequirePlugged<BlockEffect>();
    }

    protected override void Started()
    {
        UpdateValue();
        attributeController.OnAttributeChange += key =>
        {
            if (key == AttributeConstants.Armor)
            {
                UpdateValue();
            }
        };
    }
}
