namespace Corvane.Game.Saves;

/// <summary>Clears what the last run left behind, when the first shop of a new one opens.</summary>
public sealed class ResetPartyItemsOnFirstShop : Component
{
    protected override void Created()
    {
        ItemManager.Instance.Clear();
        DreekProgressController.initialized = false;
    }
}
