namespace Corvane.Game.Shop;

/// <summary>The formation in the shop. It also knows what the player has picked up, for the hotkeys.</summary>
public sealed class ShopPartyCellOwner : Component
{
    [Authored] public List<PartyHero> HeroSlots = [];

    public static ShopPartyCellOwner? Instance { get; private set; }

    /// <summary>The cell being carried in this scene, if any.</summary>
    public static SceneObject? Picked => Instance.OrNull()?.ObjectToTrigger.OrNull();

    public SceneObject? ObjectToTrigger { get; private set; }

    public List<PartyHero> GetPartyHeroes() => HeroSlots;

    public void SetObjectToWASDTrigger(SceneObject? target) => ObjectToTrigger = target;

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
