namespace Corvane.Game.Items;

/// <summary>Breaks its item at the end of a fight, even one that its carrier did not survive.</summary>
public sealed class ItemMetaTransformEndCombat : Component
{
    public const string BrokenKey = "GlassShiv";

    [Authored] public ItemData itemData = null!;
    [Authored] public Sprite? newSprite;
    [Authored] public List<ItemAux> newStats = [];
    [Authored] public FXEffect? effect;

    private EntityController? entityController;
    private HeroDataRework? heroDataRework;

    public bool IsBroken => itemData.Require<AttributeController>().GetAttribute(BrokenKey).Value > 0;

    public void CombatEnd()
    {
        if (IsBroken || itemData.SceneObject.IsTemplate)
        {
            return;
        }

        itemData.Require<AttributeController>().AddAttributeValue(BrokenKey, 1);
        Equip(unequip: true);
        TransformShiv();
        Equip(unequip: false);
        effect.OrNull()?.Activate(null, null, null);
    }

    /// <summary>For a signal that passes the health of whoever fell; the fight's end is all that counts.</summary>
    public void CombatEnd(Health _) => CombatEnd();

    public void TransformShiv() => (itemData.Name, itemData.Cost, itemData.Sprite, itemData.Skill, itemData.itemEffects) = ("BrokenShiv", 0, newSprite, null, newStats);

    protected override void Created()
    {
        entityController = this.GetComponentPlugged<EntityController>();
        heroDataRework = this.GetComponentPlugged<HeroDataRef>()?.HeroData;
    }

    protected override void Started()
    {
        SceneObject.SetParent(null);
        CombatSpawner.Instance.OrNull()?.OnCombatEnd += CombatEnd;
    }

    /// <summary>Only the record reports to the party-wide table, or each effect would be counted twice.</summary>
    private void Equip(bool unequip)
    {
        if (entityController.Exists())
        {
            itemData.EquipSoloEffects(entityController, unequip);
        }

        if (heroDataRework.Exists() && heroDataRework.Items.Contains(itemData))
        {
            itemData.EquipItem(heroDataRework.entityController, unequip);
        }
    }
}
