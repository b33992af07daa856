namespace Corvane.Game.Shop;

/// <summary>Lets a control roll new starting items, once the first zone has been beaten.</summary>
public sealed class ItemGiver : Component
{
    /// <summary>
    /// Refused while anyone in the party holds an item: a new roll empties the bag's holder, where the shop keeps the
    /// items that heroes wear too, so a worn item would be destroyed and leave what it gave on its wearer.
    /// </summary>
    public void GiveItems()
    {
        if (ZonesManager.Instance.ZonesData[0].Status != ZoneStates.Beaten)
        {
            return;
        }

        if (PartyData.Instance.HeroesRework.Existing().Any(hero => hero.EquippedItems.Any()))
        {
            ShopHints.Refuse();
            return;
        }

        BagData.Instance.RollItemSet();
    }
}
