namespace Corvane.Game.Shop;

/// <summary>Lets a control roll new starting items, once the first zone has been beaten.</summary>
public sealed class ItemGiver : Component
{
    public void GiveItems()
    {
        if (ZonesManager.Instance.ZonesData[0].Status == ZoneStates.Beaten)
        {
            BagData.Instance.RollItemSet();
        }
    }
}
