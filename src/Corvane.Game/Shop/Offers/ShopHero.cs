namespace Corvane.Game.Shop;

/// <summary>The shop's cell for one hero on offer.</summary>
public sealed class ShopHero : Component
{
    /// <summary>The party has changed, so offers look again at which synergies they share with it.</summary>
    public static Action? OnSameEnergyRefres { get; set; }
}
