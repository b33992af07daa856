using Newtonsoft.Json.Linq;

namespace Corvane.Game.Party;

/// <summary>Turns heroes and items into save records and back. What the catalogues no longer hold comes back as none.</summary>
public static class SavedCopies
{
    /// <summary>
    /// The most loop levels of a hero: two for each loop of the longest run, which a hero reaches in its last loop. A save
    /// that claims more was not written by the game.
    /// </summary>
    public const int MostLoopLevels = 2 * MapGlobalInfo.MostLoops;

    private static readonly (string Key, PieceShape Shape)[] ItemFields =
    [
        (nameof(SaveItemData.ID), PieceShape.Known(id => ItemManager.Instance.GetItemByID(id) is not null, "an item of the catalogue")),
        (nameof(SaveItemData.Attributes), PieceShape.Attributes),
    ];

    /// <summary>An item as saves hold it, by its place in the catalogue.</summary>
    public static PieceShape ItemShape { get; } = PieceShape.Record(ItemFields);

    /// <summary>A keeper's slot for one item as saves hold it: the item, or an empty record where there is none.</summary>
    public static PieceShape ItemSlotShape { get; } = PieceShape.SharedRecord(ItemFields);

    /// <summary>
    /// A hero as saves hold it, with its items; its level within what its kind allows. His table is never empty, as the
    /// game writes at least the armour that his levels gave: without it, he would come back with his levels and items
    /// and none of what they gave him, since a loaded table is not worked out again.
    /// </summary>
    public static PieceShape HeroShape { get; } = PieceShape.Record(
        (nameof(SaveHeroData.ID), PieceShape.Known(id => HeroDataManager.Instance.GetHeroByID(id) is not null, "a hero of the catalogue").Needed()),
        (nameof(SaveHeroData.Level), PieceShape.Whole(1, 9).Needed()),
        (nameof(SaveHeroData.LoopLevel), PieceShape.Whole(0, MostLoopLevels)),
        (nameof(SaveHeroData.Tokens), PieceShape.Whole(0, 99)),
        (nameof(SaveHeroData.Attributes), PieceShape.Attributes.Needed()),
        (nameof(SaveHeroData.Items), PieceShape.ListOf(ItemShape.OrNull(), 3))).Within(token =>
        HeroDataManager.Instance.GetHeroByID((string?)token[nameof(SaveHeroData.ID)] ?? "") is not { } template ? null
        : (int?)token[nameof(SaveHeroData.Level)] is { } level && level > template.maxLevel
            ? $"{nameof(SaveHeroData.Level)}: {level} is beyond the {template.maxLevel} that {template.ID} can reach"
        : (int?)token[nameof(SaveHeroData.Tokens)] is { } tokens && tokens >= template.tokensToLevel
            ? $"{nameof(SaveHeroData.Tokens)}: {tokens} is more than {template.ID} holds before the next level"
        : (int?)token[nameof(SaveHeroData.Level)] < HeroDataRework.LevelForAllSlots && token[nameof(SaveHeroData.Items)] is JArray items
            && items.Skip(1).Any(item => item.Type != JTokenType.Null)
            ? $"{nameof(SaveHeroData.Items)}: {template.ID} holds an item past the one slot that his level opens"
        : token[nameof(SaveHeroData.Attributes)] is JArray { Count: 0 }
            ? $"{nameof(SaveHeroData.Attributes)}: {template.ID} has an empty table, which loses what his levels and items gave"
            : null);

    public static JToken Write(HeroDataRework? hero, bool withItems = true) => !hero.Exists() ? JValue.CreateNull() : JObject.FromObject(new SaveHeroData
    {
        ID = hero.ID,
        Level = hero.level,
        LoopLevel = hero.LoopLevel,
        Tokens = hero.Tokens,
        Attributes = hero.Operator.GetSavableAttributes(),
        Items = withItems ? hero.Items.ConvertAll(RecordOf) : [],
    });

    public static JToken Write(ItemData? item) => RecordOf(item) is { } record ? JObject.FromObject(record) : JValue.CreateNull();

    /// <summary>The saved table already holds all that levels and items gave, so nothing is applied again. Items are left to the caller.</summary>
    public static HeroDataRework? Restore(SaveHeroData? saved, SceneObject parent)
    {
        if (saved is null || HeroDataManager.Instance.GetHeroByID(saved.ID) is not { } template)
        {
            return null;
        }

        var hero = World.Spawn(template, parent);
        hero.SetLevelLoad(saved);
        hero.Operator.DontLoadArmor = true;
        hero.Attributes.LoadSavableData(saved.Attributes);
        hero.Attributes.SetLevel(hero.level - 1);
        return hero;
    }

    public static ItemData? Restore(SaveItemData? saved, SceneObject parent)
    {
        if (saved is null || ItemManager.Instance.GetItemByID(saved.ID) is not { } template)
        {
            return null;
        }

        var item = World.Spawn(template, parent);
        item.Get<AttributeController>()?.LoadSavableData(saved.Attributes);
        item.Get<RefineController>()?.CatchUp();
        return item;
    }

    private static SaveItemData? RecordOf(ItemData? item) =>
        item.Exists() ? new SaveItemData { ID = item.ID, Attributes = item.Get<AttributeController>()?.GetSavableData() } : null;
}
