/*
 * Sends a random offer through the party cell's own purchase, then records success in a static
 * flag.
 */
namespace Corvane.Game.Shop;

/// <summary>Buys one of the starting shop's heroes at random.</summary>
public sealed class RandomHeroPicker : Component
{
    [Authored] public ShopSellerHeroes HeroList = null!;
    [Authored] public PartyHero PartySlot = null!;

    public static bool RandomHeroPickerActivated { get; private set; }

    public void PickRandomHeroToParty()
    {
        PartySlot.BuyHero(HeroList.cells.Random());
        // The cell tells whether the purchase took; if it is still empty, the offers stay open.
        if (PartySlot.HeroDataL.Exists())
        {
            ShopHero.OnDisableAllHeroes?.Invoke();
            RandomHeroPickerActivated = true;
        }
    }

    /// <summary>
    /// Being static, the flag would otherwise outlive this component.
    /// </summary>
    protected override void Created() => RandomHeroPickerActivated = false;

    protected override void Destroyed() => RandomHeroPickerActivated = false;
}
