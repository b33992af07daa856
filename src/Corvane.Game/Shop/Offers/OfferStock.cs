namespace Corvane.Game.Shop;

/// <summary>What hero and item offers have in common: which are kept on arrival, and which cells get new ones.</summary>
internal static class OfferStock
{
    /// <summary>The player has come from a fight or an event, not from a save made in the shop.</summary>
    public static bool IsFreshVisit => ShopData.Instance.CanRefreshShop && !ShopData.Instance.ShopSave;

    /// <summary>
    /// On a fresh visit kept offers move up to the first cells, and the rest are drawn. A shop that the player left
    /// half-way, by a save in it, comes back as he left it, its sold cells where they were.
    /// </summary>
    public static void Arrive<T>(List<T?> offers, int cellCount, Func<T> draw, Action<int, T?> show)
        where T : Component
    {
        if (IsFreshVisit && !ShopData.Instance.Locked)
        {
            Discard(offers);
        }

        if (IsFreshVisit)
        {
            offers.RemoveAll(offer => !offer.Exists());
        }

        for (var cell = 0; cell < offers.Count; cell++)
        {
            offers[cell] = offers[cell].OrNull();
        }

        while (IsFreshVisit && offers.Count < cellCount)
        {
            offers.Add(draw());
        }

        for (var cell = 0; cell < cellCount; cell++)
        {
            show(cell, offers.ElementAtOrDefault(cell));
        }
    }

    /// <summary>The offer's cell is sold out. It keeps its place, empty, so that the cells after it keep theirs.</summary>
    public static void SellOut<T>(List<T?> offers, T? offer)
        where T : Component
    {
        if (offer is not null && offers.IndexOf(offer) is >= 0 and var at)
        {
            offers[at] = null;
        }
    }

    public static void Discard<T>(List<T?> offers)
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
