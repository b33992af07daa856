namespace Corvane.Game.Shop;

/// <summary>Lets a control fill the purse, in creative mode only.</summary>
public sealed class ReplaceShopGold : Component
{
    public void SetCreativeMode(int value)
    {
        if (IsCreativeModeAux.IsCreativeMode)
        {
            ShopData.Instance.Gold = value;
        }
    }
}
