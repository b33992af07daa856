namespace Corvane.Game.Run;

/// <summary>Starts the current run over, for buttons that change what it starts with.</summary>
public sealed class ResetRun : Component
{
    public void MainReset()
    {
        AchievementManager.OnRunReset?.Invoke();
        SynergyManager.Instance.Clear();
        MapProgress.Instance.Clear();
        PartyData.Instance.SetUp();
        InteractionNodeData.Instance.ClearNodesToPick();
        BagData.Instance.ResetItemsToStarter();
        ItemManager.Instance.Clear();
        ShopData.Instance.SetUp();
        DreekProgressController.ResetData();
        MythicData.Reset();
    }

    public void ResetRunButKeepInitialItems() => MainReset();

    /// <summary>Gives up the starting items too.</summary>
    public void ForceResetRun()
    {
        BagData.Instance.SetUp(startBoost: false);
        MainReset();
    }
}
