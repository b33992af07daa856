namespace Corvane.Game.Run;

/// <summary>Gets a saved run ready to go on; the caller then loads the shop.</summary>
public sealed class ContinueDisabler : Component
{
    public static void LoadCorrectZone()
    {
        ZonesManager.Instance.ResetLoadedZone();
        InteractionNodeData.Instance.LoadNodesToPick();
        ItemManager.Instance.LoadPartyItems();
        DreekProgressController.initialized = true;
    }
}
