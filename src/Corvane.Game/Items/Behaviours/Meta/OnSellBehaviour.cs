namespace Corvane.Game.Items;

/// <summary>What an item does when it is sold, just before it is destroyed.</summary>
public abstract class OnSellBehaviour : Component
{
    public abstract void Sell(ItemData itemData);
}
