namespace Corvane.Game.Saves;

/// <summary>
/// Clears what the last run left behind, when the first shop of a new one opens. From here on the run is under way
/// and saved, so that a crash in this shop does not cost the player the zone and difficulty just chosen.
/// </summary>
public sealed class ResetPartyItemsOnFirstShop : Component
{
    protected override void Created()
    {
        ItemManager.Instance.Clear();
        DreekProgressController.initialized = false;
    }

    protected override void Started()
    {
        RunStateManager.SetRunReset(false);
        BrumelSaveManager.SaveIfPresent();
    }
}
