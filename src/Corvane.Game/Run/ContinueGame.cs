namespace Corvane.Game.Run;

/// <summary>Sits on the button that starts a run.</summary>
public sealed class ContinueGame : Component
{
    public static Button? ContinueButton { get; private set; }

    /// <summary>Resets everything that belongs to a run. It can be continued only once its first fight is won.</summary>
    public static void NewGameStatic()
    {
        PartyData.Instance.SetUp();
        InteractionNodeData.Instance.ClearNodesToPick();
        BagData.Instance.SetUp(startBoost: true);
        ShopData.Instance.SetUp();
        MapProgress.Instance.Clear();
        SynergyManager.Instance.Clear();
        DreekProgressController.ResetData();
        MythicData.Reset();
        AchievementManager.OnRunStart?.Invoke();
    }

    public void NewGame() => NewGameStatic();

    /// <summary>Marks the run as under way.</summary>
    public void SetRunReset()
    {
        Log.Info("RESET RUN STATE");
        RunStateManager.RunReset = false;
    }

    protected override void Created() => ContinueButton = Get<Button>();
}
