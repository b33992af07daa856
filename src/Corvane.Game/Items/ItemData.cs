namespace Corvane.Game.Items;

/// <summary>The record of one item. The catalogue holds a template of each kind; what the player owns are copies.</summary>
public sealed class ItemData : Component
{
    [Authored] public string Name = "";

    /// <summary>The place in the catalogue, as text.</summary>
    [Authored] public string ID = "";
    [Authored] public int Cost = 3;
    [Authored] public Sprite? Sprite;
    [Authored] public string Rarity = "";
    [Authored] public bool IsFromShop;
    [Authored] public List<ItemAux> itemEffects = [];
    [Authored] public SceneObject? Skill;

    public int GetSellValue() => (Cost + 1) / 2;

    public SceneObject? GetSkill() => Skill;

    public List<AttKeyValue> GetPartyStats(EntityController hero) =>
        [.. EffectsFor(hero).Where(effect => effect.Group == ItemGroupType.Party).Select(effect => new AttKeyValue(effect.Attribute))];

    public void EquipItem(EntityController hero, bool unequip)
    {
        foreach (var effect in EffectsFor(hero).Where(effect => effect.Group == ItemGroupType.Solo))
        {
            hero.Require<AttributeController>().AddAttributeValue(effect.Attribute.Key, effect.Attribute.Value * (unequip ? -1 : 1));
        }
    }

    private IEnumerable<ItemAux> EffectsFor(EntityController hero) =>
        itemEffects.Where(effect => effect.Restrictions.Count == 0 || effect.Restrictions.Exists(hero.IsOfTag));
}
