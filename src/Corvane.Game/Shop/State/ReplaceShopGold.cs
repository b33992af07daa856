namespace Corvane.Game.Shop;

/// <summary>Fills the purse in creative mode, where gold is neither earned nor spent but prices must still be met.</summary>
public sealed class ReplaceShopGold : Component
{
    /// <summary>What the purse holds from the moment this appears.</summary>
    [Authored] public int amount = 999;

    public void SetCreativeMode(int value)
    {
        if (IsCreativeModeAux.IsCreativeMode)
        {
            ShopData.Instance.Gold = value;
        }
    }

    protected override void Created() => SetCreativeMode(amount);
}
