namespace Corvane.Game.Shop;

/// <summary>The three item cells of one party hero.</summary>
public sealed class ShopHeroItems : Component
{
    public PartyHero? myCurrentPartyHero { get; private set; }

    public void SetUp(PartyHero partyHero, bool canChange) => myCurrentPartyHero = canChange ? partyHero : myCurrentPartyHero;

    public void Clear() => myCurrentPartyHero = null;
}
