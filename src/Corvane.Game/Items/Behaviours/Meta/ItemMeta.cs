namespace Corvane.Game.Items;

/// <summary>On an item's fighting behaviour: says which item it belongs to.</summary>
public sealed class ItemMeta : Component
{
    [Authored] public ItemData? ItemData;
}
