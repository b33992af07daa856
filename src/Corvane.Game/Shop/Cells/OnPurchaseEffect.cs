namespace Corvane.Game.Shop;

/// <summary>On a hero's record: something that happens when the hero is bought, or has an offer merged into it.</summary>
public abstract class OnPurchaseEffect : Component
{
    public abstract void Purchase(HeroDataRework purchasee, PartyHero slot);
}
