namespace Corvane.Game.Shop;

/// <summary>What hero and item offers have in common: which are kept on arrival, and which cells get new ones.</summary>
internal static class OfferStock
{
    /// <summary>The player has come from a fight or an event, not from a save made in the shop.</summary>
    public static bool IsFreshVisit => ShopData.Instance.CanRefreshShop && !ShopData.Instance.ShopSave;

    /// <summary>Kept offers move up to the first cells. The rest are drawn on a fresh visit, and sold out otherwise.</summary>
    public static void Arrive<T>(List<T> offers, int cellCount, Func<T> draw, Action<int, T?> show)
        where T : Component
    {
        if (IsFreshVisit && !ShopData.Instance.Locked)
        {
            Discard(offers);
        }

        offers.RemoveAll(offer => !offer.Exists());
        while (IsFreshVisit && offers.Count < cellCount)
        {
            offers.Add(draw());
        }

        for (var cell = 0; cell < cellCount; cell++)
        {
            show(cell, offers.ElementAtOrDefault(cell));
        }
    }

    public static void Discard<T>(List<T> offers)
        where T : Component
    {
        foreach (var offer in offers.Existing())
        {
            offer.SceneObject.Destroy();
        }

        offers.Clear();
    }

    public static T Copy<T>(T template)
        where T : Component => World.Spawn(template, ShopData.Instance.SceneObject);
}
