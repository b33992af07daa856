namespace Corvane.Game.Items;

/// <summary>A present, better with each tier; without one it is coal.</summary>
public sealed class ItemMetaDuelPresent : ItemContainer
{
    [Authored] public ItemData coalRef = null!;

    public override void Sell(ItemData itemData)
    {
        base.Sell(itemData);
        StartSaving();
    }

    protected override IEnumerable<ItemData> Contents(int tier) => tier switch
    {
        1 => Roll(Rarities.Common),
        2 => Roll(Rarities.Common, Rarities.Common),
        3 => Roll(Rarities.Rare, Rarities.Common),
        4 => Roll(Rarities.Epic, Rarities.Rare),
        5 => Roll(Rarities.Legendary, Rarities.Epic),
        _ => [coalRef],
    };

    /// <summary>Once the present itself is gone, or the save would hold both it and its contents.</summary>
    private static void StartSaving() => BagData.Instance.StartRoutine(BrumelExtensions.Wait1Frame(BrumelSaveManager.SaveIfPresent, frames: 2));
}
