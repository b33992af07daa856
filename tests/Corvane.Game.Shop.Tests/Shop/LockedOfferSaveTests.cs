using Newtonsoft.Json.Linq;

namespace Corvane.Game.Tests.Shop;

public sealed class LockedOfferSaveTests : ShopTest
{
    private static List<ShopHero> Offers => ShopSellerHeroes.Instance!.cells;

    [Fact]
    public void A_locked_offer_comes_back_unchanged_from_every_continue()
    {
        OpenShop("knight");
        RunStateManager.RunReset = false;
        Player.Press(Key.E);

        // Every hero that can be offered, fresh; then some levelled in the shop: a token short of a level, a level
        // and two tokens over, and the Biomancer to the top, where his Krasis's look and choice come in.
        var bard = HeroDataManager.Instance.GetHeroByID("bard")!;
        var biomancer = HeroDataManager.Instance.GetHeroByID("biomancer")!;
        List<(string Id, int Xp)> cases =
        [
            .. HeroDataManager.Instance.allHeroPool.Where(hero => hero.ID != HeroDataRework.KingID).Select(hero => (hero.ID, 0)),
            (bard.ID, bard.tokensToLevel - 1),
            (bard.ID, bard.tokensToLevel + 2),
            (biomancer.ID, biomancer.tokensToLevel * (biomancer.maxLevel - 1)),
        ];

        foreach (var batch in cases.Chunk(Offers.Count))
        {
            foreach (var (cell, (id, xp)) in batch.Index())
            {
                var hero = Offer(id, cell: cell).HeroDataL!;
                for (var token = 0; token < xp; token++)
                {
                    Assert.True(hero.AddXP());
                }
            }

            Frames();
            var saved = LockedRecords();
            for (var round = 1; round <= 2; round++)
            {
                BrumelSaveManager.Instance.SaveAll();
                Relaunch();
                Arrive();
                Assert.True(Shop.Locked);
                Assert.Equal(saved, LockedRecords());
            }
        }
    }

    private static string LockedRecords() => Shop.GetSavableDataLocalRun()[nameof(ShopData.LockedHeroes)]!.ToString();
}
