namespace Corvane.Game.Screens;

/// <summary>Marks the button that shows the shop's offers, so that the tutorial can point at it.</summary>
public sealed class ShopMenuButton : Component
{
    public static ShopMenuButton? instance { get; private set; }

    protected override void Started() => instance = this;
}
