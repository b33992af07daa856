namespace Corvane.Game.Items;

/// <summary>
/// Makes an item's effects grow a step at a time. Only the level is saved, as the item's attribute "refine"; a fresh
/// copy takes that many steps again.
/// </summary>
public sealed class RefineController : Component
{
    private const string LevelKey = "refine";

    /// <summary>Far beyond any real run, yet quick to catch up with.</summary>
    private const int MostSteps = 2000;

    /// <summary>What one step adds to each effect with the same group and key.</summary>
    [Authored] public List<ItemAux> upgradeValues = [];

    private bool hasCaughtUp;

    private ItemData Item => this.RequirePlugged<ItemData>();

    /// <summary>Takes the steps of the stored level, once.</summary>
    public void CatchUp()
    {
        if (!hasCaughtUp && this.GetComponentPlugged<AttributeController>() is { } attributes)
        {
            hasCaughtUp = true;
            Item.Refine = (int)Math.Clamp(attributes.GetAttribute(LevelKey).Value, 0, MostSteps);
            for (var step = 0; step < Item.Refine; step++)
            {
                RefineItem(isLoad: true, reverse: false);
            }
        }
    }

    /// <param name="isLoad">Change the effects, but not the level.</param>
    public void RefineItem(bool isLoad, bool reverse)
    {
        // Or an item refined before its first frame would take the step a second time.
        CatchUp();
        foreach (var effect in Item.itemEffects)
        {
            effect.Attribute.Value += (UpgradeFor(effect)?.Attribute.Value ?? default) * (reverse ? -1 : 1);
        }

        if (!isLoad)
        {
            IncreaseRefineLevelOnly(reverse);
        }
    }

    /// <summary>A step for an item that is being carried. The level stays as it is.</summary>
    public ItemData RefineAndReequip(EntityController hero, bool reverse)
    {
        Item.EquipItem(hero, unequip: true);
        RefineItem(isLoad: true, reverse);
        Item.EquipItem(hero, unequip: false);
        return Item;
    }

    public int RefineRemaining() => Item.GetTotalMaxLevel() - Item.Refine;

    public void IncreaseRefineLevelOnly(bool reverse)
    {
        Item.Refine += reverse ? -1 : 1;
        this.RequirePlugged<AttributeController>().SetAttribute(LevelKey, new AttributeValue(Item.Refine, 0));
    }

    public List<ItemAux> GetNextTierBonus() => [.. Item.itemEffects.Select(UpgradeFor).OfType<ItemAux>()];

    private ItemAux? UpgradeFor(ItemAux effect) => upgradeValues.Find(step => step.Group == effect.Group && step.Attribute.Key == effect.Attribute.Key);
}
