namespace Corvane.Game.Party;

/// <summary>Anything that holds items in numbered slots: a hero or the bag.</summary>
public interface ItemOwner : ISceneNode
{
    ItemData? GetItemInIndex(int index);

    void SetItemInIndex(ItemData? item, int index);
}
