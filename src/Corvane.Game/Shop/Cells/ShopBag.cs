namespace Corvane.Game.Shop;

/// <summary>The shop's view of the bag.</summary>
public sealed class ShopBag : Component
{
    public event Action? Refreshed;

    public static ShopBag? Instance { get; private set; }

    public void Refresh() => Refreshed?.Invoke();

    protected override void Created() => Instance = this;
}
