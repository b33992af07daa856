/*
 * Waits for OnCombatEnd while enabled, then pays the gold once and removes its item from the hero.
 */
namespace Corvane.Game.Items;

/// <summary>Breaks at the end of a won fight, and pays.</summary>
public sealed class ItemMetaPigbank : Component
{
    [Authored] public SoundClip? piggybankSfx;
    [Authored] public int bonusGold = 2;

    private EntityController entityController = null!;
    private bool triggerOnce;

    public ItemData itemData => Require<ItemMeta>().ItemData!;

    public void CombatEnd()
    {
        // A unit with no hero record pays nothing and leaves the flag unset, so a later call can
        // still pay.
        if (triggerOnce || entityController.Get<HeroDataRef>()?.HeroData.OrNull() is not { } record)
        {
            return;
        }

        triggerOnce = true;
        ShopData.Instance.ChangeGold(bonusGold, playSound: false);
        AudioMenuOpener.PlayDirect(piggybankSfx);
        CombatSpawner.Instance.piggybanks.Add(this);
        // The item leaves the record and its effects come off the unit while its object still
        // exists, so Destroy comes last.
        record.RemoveItem(itemData);
        itemData.EquipSoloEffects(entityController, unequip: true);
        itemData.SceneObject.Destroy();
    }

    protected override void Created() => entityController = this.RequirePlugged<EntityController>();

    protected override void Enabled() => CombatSpawner.Instance.OrNull()?.OnCombatEnd += CombatEnd;

    protected override void Disabled() => CombatSpawner.Instance.OrNull()?.OnCombatEnd -= CombatEnd;
}
