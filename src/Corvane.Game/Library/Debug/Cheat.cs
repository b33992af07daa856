namespace Corvane.Game.Library;

/// <summary>
/// The debug screen's buttons. Nothing in the game calls them, and the screen is only there when the game was started
/// with the debug switch.
/// </summary>
public sealed class Cheat : Component, IChecked
{
    public const string LockAllMessageKey = "LockAllMessage";
    public const string SaveRestoreMessageKey = "SaveRestoreMessage";
    private const string ContinueKey = "Continue";

    /// <summary>Whether the game was started with the debug switch.</summary>
    public static bool IsAllowed { get; set; }

    public void GoldCheat() => ShopData.Instance.ChangeGold(99999, true);

    public void UnlockAll()
    {
        AchievementManager.Instance.UnlockAll();
        ZonesManager.Instance.UnlockAll();
        BrumelSaveManager.Instance.SaveAll();
    }

    /// <summary>
    /// Wipes every local save, switches cloud saving off and quits. It asks first, and keeps a copy of the whole save
    /// folder beside it, so that a slip of the finger costs nothing; without that copy nothing is wiped.
    /// </summary>
    public void LockAll()
    {
        WarningManager.SetMessage(LockAllMessageKey);
        WarningManager.SetButtonCancel(ButtonColor.Red);
        WarningManager.SetButtonCustom(WipeKeepingACopy, ContinueKey, ButtonColor.Green);
    }

    public void SaveRestore()
    {
        WarningManager.SetMessage(SaveRestoreMessageKey);
        WarningManager.SetButtonCancel(ButtonColor.Red);
        WarningManager.SetButtonCustom(BrumelSaveManager.RestoreSave, ContinueKey, ButtonColor.Green);
    }

    public void Check(ContentCheck check)
    {
        check.NeedsText(LockAllMessageKey);
        check.NeedsText(SaveRestoreMessageKey);
    }

    private static void WipeKeepingACopy()
    {
        if (BrumelLocalSave.CopyAllAside() is null)
        {
            WarningManager.SetMessage(LockAllMessageKey + "Failed");
            WarningManager.SetButtonContinue();
            return;
        }

        BrumelSaveManager.Instance.DebugRemoveAllSaves();
    }
}

/// <summary>Jumps straight to a scene by its place in the list, with no curtain.</summary>
public sealed class GoToMenuButton : Component
{
    [Authored] public int sceneToGo = 2;

    public void GoToMenu() => Scenes.Load(sceneToGo);
}

/// <summary>A splash for trying things out: after four frames it opens the test shop.</summary>
public sealed class DebugSpash : Component
{
    public const string TestScene = "Shop Test";

    protected override void Started() => StartRoutine(GoOn());

    private static IEnumerator<Wait> GoOn()
    {
        for (var i = 0; i < 4; i++)
        {
            yield return Wait.Frame;
        }

        Scenes.Load(TestScene);
    }
}

/// <summary>Holds nothing and does nothing; kept so that old scenes still load.</summary>
public sealed class TimeReseter : Component
{
}

/// <summary>Holds nothing and does nothing; kept so that old scenes still load.</summary>
public sealed class ItemShopDisplay2 : Component
{
}

/// <summary>The text files that an editor tool looks through for keys written twice. In the game it only takes itself away.</summary>
public sealed class TarvolenLocalizationKeyDuplicateChecker : Component
{
    [Authored] public List<string> filesToCheck = [];

    protected override void Started() => DestroyComponent();
}
