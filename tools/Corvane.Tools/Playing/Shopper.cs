namespace Corvane.Tools;

/// <summary>The bot's visit to a shop: it uses what it owns, fills the party, and then spends on levels and items.</summary>
/// <param name="isKingAlone">No hero can be hired, and the king wears all that is in the bag.</param>
internal sealed class Shopper(Driver hands, Random whim, bool isKingAlone)
{
    /// <summary>Ends a visit in creative mode, where the gold never runs out.</summary>
    private const int MostDeals = 80;

    /// <summary>A reroll is only worth it with this much gold left to spend on what it brings.</summary>
    private const int GoldAfterReroll = 3;

    /// <summary>Party slots, from the one nearest the enemy: in front, one side, the other side, behind.</summary>
    private static readonly int[] FrontToBack = [0, 1, 3, 2];

    /// <summary>Whatever the shop would not take, so that it is not tried for ever.</summary>
    private readonly HashSet<ItemData> handled = [];

    private static int Gold => ShopData.Instance.Gold;

    private static List<PartyHero> Places => ShopPartyCellOwner.Instance!.HeroSlots;

    private static IEnumerable<PartyHero> Party => Places.Where(place => place.HeroDataL.Exists());

    private static IEnumerable<PartyHero> FreePlaces => FrontToBack.Select(slot => Places[slot]).Where(place => !place.HeroDataL.Exists());

    private IEnumerable<ShopHero> HeroOffers => World.FindAll<ShopHero>().Where(offer => !isKingAlone && offer.HeroDataL.Exists());

    public void Shop()
    {
        var deals = 0;
        while (deals < MostDeals && (ChooseDeities() || Recruit() || SpendTokens() || UnpackBag() || BuyItem(onlyForBareHands: true) || Merge() || BuyItem(onlyForBareHands: false) || Reroll()))
        {
            deals++;
        }

        ChooseDeities();
        Arrange();
    }

    /// <summary>Answers the shrine's panel when it stands open: a choice of deities when one can be made, else a polite no.</summary>
    private bool ChooseDeities()
    {
        if (ShrineController.Instance.OrNull()?.shrinePanel is not { IsOpen: true } panel)
        {
            return false;
        }

        if (MythicData.CanSwap && MythicData.TotalDeities > 0)
        {
            var picked = false;
            foreach (var card in panel.deities.OrderBy(_ => whim.Next()).Take(MythicData.TotalDeities).Where(card => !card.state))
            {
                hands.Click(card);
                picked = true;
            }

            hands.Click(picked ? panel.continueButton! : panel.panel.Child("Buttons")!.Child("Back")!);
        }
        else
        {
            hands.Click("Overlay/Panel/Buttons/Back");
        }

        return true;
    }

    /// <summary>By the item's price, and by whether its stats suit the hero.</summary>
    private static float Worth(ItemData item, HeroDataRework hero)
    {
        var effects = item.itemEffects.FindAll(effect => effect.Group == ItemGroupType.Solo);
        var suited = effects.Count(effect => ItemData.ValidateRestrictions(effect, hero.entityController.Tags) && hero.Wants(effect.Attribute.Key));
        return item.Cost * (effects.Count == 0 ? 0.75f : Maths.Lerp(0.25f, 1, (float)suited / effects.Count));
    }

    private static IEnumerable<PartyItem> OpenSlots(PartyHero place) => place.heroItems.GetItems().Where(slot => !slot.Locked);

    /// <summary>The slot in which the item would improve the party most. Food takes no slot, so any of its eater's will do.</summary>
    private static PartyItem? BestSlotFor(ItemData item, float leastGain)
    {
        return Party.SelectMany(OpenSlots).Where(slot => Gain(slot) > leastGain).MaxBy(Gain);

        float Gain(PartyItem slot)
        {
            var hero = slot.heroController!.HeroDataL!;
            return Worth(item, hero) - (slot.ItemDataL.Exists() && !item.IsConsumable ? Worth(slot.ItemDataL, hero) : 0);
        }
    }

    private static int Kinship(ShopHero offer) => Party.Sum(place => place.HeroDataL!.HeroSynergies.Intersect(offer.HeroDataL!.HeroSynergies).Count());

    /// <summary>The lowest level first, and of those the nearest to the next.</summary>
    private static (int, int) Neediness(PartyHero place) => (place.HeroDataL!.GetTotalLevel(), place.HeroDataL.TokensMissingForNextLevel);

    private bool SpendTokens()
    {
        foreach (var (index, (synergy, _)) in ShopData.Instance.GetTokens().Index())
        {
            if (Party.Where(place => place.CanReceiveToken(synergy)).MinBy(Neediness) is { } pupil)
            {
                hands.Click("TokensTab");
                hands.Drag(ShopTokenPanel.Instance!.GetTokenDisplayInIndex(index)!, pupil);
                return true;
            }
        }

        return false;
    }

    /// <summary>Equips or eats what helps, and sells the rest, which is also how a loot box is opened.</summary>
    private bool UnpackBag()
    {
        if (ShopBag.Instance!.cells.Find(cell => cell.ItemDataL.Exists() && handled.Add(cell.ItemDataL)) is not { ItemDataL: { } item } cell)
        {
            return false;
        }

        var isForSelling = item.Get<OnSellBehaviour>().Exists() && item.itemEffects.Count == 0;
        var slot = isForSelling ? null : BestSlotFor(item, leastGain: 0);
        if (slot.Exists())
        {
            hands.Drag(Reveal(cell), slot);
        }
        else if (ShopSellPoint.Instance.Exists() && (isForSelling || !isKingAlone))
        {
            hands.Hold(Key.LeftShift);
            hands.Click(Reveal(cell), MouseButton.Right);
            hands.Release(Key.LeftShift);
        }

        return true;
    }

    private PartyItem Reveal(PartyItem bagCell)
    {
        hands.Click("ItemsTab");
        if (!UiState.Of(bagCell.SceneObject).IsVisible && bagCell.GetInParents<BagSlotSelector>() is { } pages)
        {
            hands.Click($"{pages.currentSlot.SceneObject.Name}/Turn");
        }

        return bagCell;
    }

    /// <summary>A party with no tank is worth a tank more than any synergy.</summary>
    private const int TankWanted = 3;

    private bool Recruit()
    {
        var needsTank = !Party.Any(place => place.HeroDataL!.IsTank());
        var offer = HeroOffers.Where(offer => ShopSellPoint.HeroGoldCost(offer.HeroDataL!) <= Gold && !Party.Any(place => place.HeroDataL!.ID == offer.HeroDataL!.ID))
            .MaxBy(offer => Kinship(offer) + (2 * whim.NextSingle()) + (needsTank && offer.HeroDataL!.IsTank() ? TankWanted : 0));
        if (!offer.Exists() || !FreePlaces.Any())
        {
            return false;
        }

        hands.Drag(offer, offer.HeroDataL!.FightsUpClose() ? FreePlaces.First() : FreePlaces.Last());
        return true;
    }

    private bool Merge()
    {
        var offers = HeroOffers.Where(offer => ShopSellPoint.DirectSellHeroQuantity(offer.HeroDataL!) <= Gold).OrderByDescending(Kinship);
        foreach (var offer in offers.Where(_ => !FreePlaces.Any()))
        {
            if (Party.Where(place => place.CanConsumeShopHero(offer)).MinBy(Neediness) is { } pupil)
            {
                hands.Drag(offer, pupil);
                return true;
            }
        }

        return false;
    }

    /// <param name="onlyForBareHands">Only for a hero who has no item yet.</param>
    private bool BuyItem(bool onlyForBareHands)
    {
        if (!isKingAlone && FreePlaces.Any())
        {
            return false;
        }

        var offers = World.FindAll<ShopItem>().Where(offer => offer.ItemDataL.Exists() && offer.ItemDataL.Cost <= Gold && !handled.Contains(offer.ItemDataL) && hands.CanReach(offer));
        foreach (var offer in offers.OrderByDescending(offer => offer.ItemDataL!.Cost))
        {
            var item = offer.ItemDataL!;
            var slot = isKingAlone && !item.IsConsumable ? ShopBag.Instance!.GetEmptySlot() : BestSlotFor(item, leastGain: item.Cost / 2f);
            if (slot.Exists() && (!onlyForBareHands || (!item.IsConsumable && slot.heroController.OrNull()?.HeroDataL!.EquippedItems.Any() == false)))
            {
                hands.Drag(offer, slot.heroController.Exists() ? slot : Reveal(slot));
                if (offer.ItemDataL == item)
                {
                    handled.Add(item);
                }

                return true;
            }
        }

        return false;
    }

    private bool Reroll()
    {
        var button = ShopSellerController.Instance.OrNull()?.rollButton;
        if (Gold < ShopData.Instance.RerollCost + GoldAfterReroll || !hands.CanReach(button))
        {
            return false;
        }

        hands.Click(button!);
        return true;
    }

    /// <summary>
    /// One tank in front, those who fight up close beside it, and the rest behind. When all of them fight up close, the
    /// back is no place for those who only strike what stands beside them: a second tank or one who also shoots, casts,
    /// heals or sends followers goes there first, a hybrid before a tank.
    /// </summary>
    private void Arrange()
    {
        var heroes = Party.Where(place => !place.IsKing).Select(place => place.HeroDataL!).ToList();
        var front = heroes.Find(hero => hero.IsTank());
        var order = heroes.Where(hero => hero != front).OrderBy(BackRank).Prepend(front).OfType<HeroDataRework>().ToList();
        foreach (var (slot, hero) in FrontToBack.Zip(order))
        {
            if (Places[slot].HeroDataL != hero && Places.Find(place => place.HeroDataL == hero) is { } from)
            {
                hands.Drag(from, Places[slot]);
            }
        }
    }

    /// <summary>How well a hero does away from the front: the lower, the nearer it stands.</summary>
    private static int BackRank(HeroDataRework hero) =>
        !hero.FightsUpClose() ? 3 : !hero.OnlyFightsUpClose() ? 2 : hero.IsTank() ? 1 : 0;
}
