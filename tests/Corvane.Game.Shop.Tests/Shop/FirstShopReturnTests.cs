/*
 * Proves that a run left for the menu after its first hire resumes in the first shop with the same
 * hero, gold, party and bag and with the other offers gone, by comparing a snapshot taken before
 * leaving with one taken after returning.
 */
namespace Corvane.Game.Tests.Shop;

public sealed class FirstShopReturnTests : ShopTest
{
    private static List<ShopHero> Offers => ShopSellerHeroes.Instance!.cells;

    /// <summary>
    /// The party and the bag are compared as the text they would be saved as, so a change in any
    /// saved detail fails the test.
    /// </summary>
    private static (int, string, string) Kept() => (Shop.Gold, $"{PartyData.Instance.GetSavableDataLocalRun()}", $"{Bag.GetSavableDataLocalRun()}");

    /// <summary>Left through the menu after the first hero, as after a crash, the run comes back to where it stood.</summary>
    [Fact]
    public void A_run_left_after_its_first_hero_goes_on_in_the_first_shop_with_the_other_offers_withdrawn()
    {
        NewRun();
        Arrive(SceneNames.FirstShop);
        Player.Drag(Offers[0], Front);
        var chosen = Front.HeroDataL!.ID;
        var kept = Kept();

        Enter(SceneNames.Menu);
        ChangeGameMode.Instance.PlayCampaingMode(GameModeKeys.Campaign);
        // Resuming goes through a level transition, so nothing is searched for until the menu is
        // gone and the transition has ended.
        Until(() => Scenes.Current != SceneNames.Menu && !LevelLoader.Instance.isTransitioning);
        Frames(5);

        Assert.Equal(SceneNames.FirstShop, Scenes.Current);
        Assert.Equal(chosen, Front.HeroDataL?.ID);
        Assert.Null(World.Find<ShopSellPoint>());
        Assert.All(Offers, offer => Assert.False(offer.HeroDataL.Exists()));
        Assert.All(World.FindAll<HeroOfferCaption>(), caption => Assert.NotEqual("", caption.nameText.Text));
        Assert.True(ShopPlayButtonEnabler.instance!.continueButton!.SceneObject.IsActive);
        Assert.False(World.Find<RandomHeroPicker>(includeInactive: true)!.SceneObject.IsActive);
        Assert.Equal(kept, Kept());
    }
}
