namespace Corvane.Game.Items;

/// <summary>The item catalogue and the table of party-wide item effects.</summary>
public sealed class ItemManager : MonoSingleton<ItemManager>
{
    [Authored] public List<ItemData> itemList = [];
    [Authored] public List<ItemData> CakesList = [];

    /// <summary>The neutral border, then one for each rarity.</summary>
    [Authored] public List<Sprite> rarityBorders = [];

    private static readonly string[] Rarities = ["common", "rare", "epic", "legendary", "unique", "consumable"];

    private List<AttKeyValue> partyAttributes = [];

    public static Action<string, AttributeValue, bool>? OnPartyAttributeChange { get; set; }

    public static void UnlockItem(ItemData itemData) => Log.Info($"Unlocked {itemData.Name}");

    public ItemData? GetItemByID(string id) => itemList.Find(item => item.ID == id);

    public ItemData? GetRandomOfTierUsingFavorites(string rarity) => itemList.FindAll(item => item.Rarity == rarity).Random();

    public Sprite? RarityStringToSpriteBorder(string rarity) => rarityBorders.ElementAtOrDefault(Array.IndexOf(Rarities, rarity) + 1);

    public ItemData? GetRandomCake() => CakesList.Random();

    public void Clear() => partyAttributes = [];

    public void LoadPartyItems() => partyAttributes = PartyData.Instance.GetAllEquippedPartyStats();

    public void ReceivePartyItems(EntityController entity, float scale) =>
        entity.Require<AttributeController>().AddFullAttributes(partyAttributes, scale, triggerChange: true);
}
