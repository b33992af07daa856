/*
 * Picks the rarities by tier and one random draw, for ItemContainer to spawn into the bag.
 */
namespace Corvane.Game.Items;

/// <summary>One good item or a few plain ones, and two foods.</summary>
public sealed class ItemMetaLootbox : ItemContainer
{
    protected override IEnumerable<ItemData> Contents(int tier)
    {
        // The arms are tried in order: at tier 0 a draw of 0.3 gives a rare and two commons, 0.05
        // an epic.
        var items = (tier, Rng.Value) switch
        {
            (0, > 0.4f) => Roll(Rarities.Common, Rarities.Common, Rarities.Common, Rarities.Common),
            (0, > 0.1f) or (1, _) => Roll(Rarities.Rare, Rarities.Common, Rarities.Common),
            _ => Roll(Rarities.Epic),
        };
        return [.. items, ItemManager.Instance.GetRandomFood(), ItemManager.Instance.GetRandomFood()];
    }
}
