using Corvane.Game.Legacy;

namespace Corvane.Game.Shop;

/// <summary>The formation in the shop. It also knows what the player has picked up, for the hotkeys.</summary>
public sealed class ShopPartyCellOwner : ShopBaseCellOwner
{
    [Authored] public List<PartyHero> HeroSlots = [];

    /// <summary>The cell that a hero from an older party cell is sold into.</summary>
    [Authored] public ShopBaseCell? seller;

    public static ShopPartyCellOwner? Instance { get; private set; }

    /// <summary>The cell being carried in this scene, if any.</summary>
    public static SceneObject? Picked => Instance.OrNull()?.ObjectToTrigger.OrNull();

    public SceneObject? ObjectToTrigger { get; private set; }

    public List<PartyHero> GetPartyHeroes() => HeroSlots;

    public void SetObjectToWASDTrigger(SceneObject? target) => ObjectToTrigger = target;

    /// <summary>A hero dropped on the seller's cell leaves the party for it; anything else swaps.</summary>
    public override void MakeTrade(ShopBaseCell myCell, ShopBaseCell targetCell)
    {
        if (targetCell != seller || myCell.ShopData is not HeroDataRework hero)
        {
            base.MakeTrade(myCell, targetCell);
            return;
        }

        var slot = PartyData.Instance.HeroesRework.IndexOf(hero);
        if (slot >= 0)
        {
            PartyData.Instance.HeroesRework[slot] = null;
        }

        SynergyManager.Instance.RemoveHero(hero);
        targetCell.SetData(hero);
        myCell.SetData(null);
    }

    protected override void Created()
    {
        Instance = this;

        // The counts are not saved, and every continued run comes through a shop.
        SynergyManager.Instance.UpdateSynergies();
    }

    protected override void Started() => StartRoutine(RevealCells());

    private IEnumerator<Wait> RevealCells()
    {
        foreach (var cell in HeroSlots)
        {
            yield return Wait.EndOfFrame;
            cell.SceneObject.SetActive(true);
        }
    }
}
