namespace Corvane.Game.Shop;

/// <summary>The shop's view of the token pool.</summary>
public sealed class ShopTokenPanel : Component
{
    public event Action? Refreshed;

    public static ShopTokenPanel? Instance { get; private set; }

    public void RefreshTokens() => Refreshed?.Invoke();

    protected override void Created() => Instance = this;
}
