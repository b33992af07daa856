namespace Corvane.Game.Shop;

/// <summary>Says whether the next shop visit draws new offers. Every fight and event scene needs one.</summary>
public sealed class CanRefreshTheShop : Component
{
    [Authored] public bool castOnStart;
    [Authored] public bool defaultState;

    public void SetIfCanRefreshShop(bool state)
    {
        ShopData.Instance.CanRefreshShop = state;
        ShopData.Instance.ShopSave = false;
    }

    protected override void Started()
    {
        if (castOnStart)
        {
            SetIfCanRefreshShop(defaultState);
        }
    }
}
