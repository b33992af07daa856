namespace Corvane.Game.Party;

/// <summary>Turns heroes and items into save records and back. What the catalogues no longer hold comes back as none.</summary>
public static class SavedCopies
{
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
