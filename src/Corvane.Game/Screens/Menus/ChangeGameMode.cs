namespace Corvane.Game.Screens;

/// <summary>Writes each mode's progress on its card, and sends the player into the mode that is chosen.</summary>
public sealed class ChangeGameMode : MonoSingleton<ChangeGameMode>, IChecked
{
    private const string ZoneKey = "ZoneX";
    private const string NodeKey = "NodeX";
    private const int DuelTurns = 10;

    [Authored] public Label ZoneUI = null!;
    [Authored] public Label CrownsUI = null!;
    [Authored] public Label ZoneUIQvqv = null!;

    /// <summary>This and the next show while their mode has a run to continue.</summary>
    [Authored] public SceneObject CampaingTop = null!;
    [Authored] public SceneObject QvqvTop = null!;

    [Authored] public Label? DuelProgressUI;
    [Authored] public Image? DuelBannerUI;

    /// <summary>By the number of brackets climbed.</summary>
    [Authored] public List<Sprite> DuelRankBanners = [];

    /// <summary>The counts of bronze, silver and gold trophies.</summary>
    [Authored] public List<Label> TrphyListUI = [];

    public static void GoToCampaingMode() => GoTo(SceneNames.Zones);

    /// <summary>Plays the mode whose card is in the middle.</summary>
    public void SelectGameMode() => SelectGameMode(MagneticScroll.GetCurrentSelectedObject()!.Require<GameModeButton>().gameModeID);

    public void SelectGameMode(string gameModeKey)
    {
        // The curtain stops the pointer, but not a second press of Enter.
        if (LevelLoader.Instance.isTransitioning)
        {
            return;
        }

        switch (gameModeKey)
        {
            case GameModeKeys.Duel:
                PlayDuelMode();
                break;
            case GameModeKeys.Tutorial:
                PlayTutorial();
                break;
            default:
                PlayCampaingMode(gameModeKey);
                break;
        }
    }

    public void PlayDuelMode()
    {
        BrumelSaveManager.SwapGameMode(GameModeKeys.Duel);
        if (!RunStateManager.RunReset && DuelServerComs.TermSigned)
        {
            GoTo(SceneNames.DuelShop);
            return;
        }

        DuelProgressManager.ResetRun(true);
        DuelDatabase.ClearCurrentRun();
        GoTo(SceneNames.DuelTerms);
    }

    public void PlayTutorial()
    {
        BrumelSaveManager.SwapGameMode(GameModeKeys.Tutorial);
        ContinueGame.NewGameStatic();
        ZonesManager.Instance.SetCurrentZone(ZoneId.Forest);
        GoTo(SceneNames.FirstShop);
    }

    /// <summary>Continues the mode's run, or else asks for the difficulty of a new one.</summary>
    public void PlayCampaingMode(string gameMode)
    {
        BrumelSaveManager.SwapGameMode(gameMode);
        if (RunStateManager.RunReset)
        {
            DifficultyPanel.Instance.Open();
            DifficultyPanel.Instance.OnConfirmSelection = GoToCampaingMode;
        }
        else
        {
            // A run that has not yet set out from its first shop goes on there, with or without its first hero: the
            // ordinary shop would put the starting offers back on sale beside the Maw.
            ContinueDisabler.LoadCorrectZone();
            GoTo(MapGlobalInfo.actualLayer == 0 ? SceneNames.FirstShop : SceneNames.Shop);
        }
    }

    public void UpdateUI()
    {
        ShowRun(GameModeKeys.Campaign, ZoneUI, CampaingTop);
        ShowRun(GameModeKeys.QVQV, ZoneUIQvqv, QvqvTop);
        CrownsUI.Text = $"<color=yellow>{ZonesManager.GetTotalCrowns()}</color>/{ZonesManager.GetMaxTotalCrowns()}";
        if (RunStateManager.GameModeData[GameModeKeys.Duel] is JObject duel)
        {
            DuelProgressUI.OrNull()?.Text = $"{Texts.Get(NodeKey)}: <color=green>{duel.GetValueOrDefault(RunStateManager.LayerKey, 1)}</color>/{DuelTurns}";
            DuelBannerUI.OrNull()?.Sprite = DuelRankBanners[DuelRankManager.GetRankBracketNumber()];
            foreach (var (rank, count) in TrphyListUI.Index())
            {
                count.Text = $"{DuelRankManager.Trophies.GetValueOrDefault((DuelRanks)rank)}";
            }
        }
    }

    public void Check(ContentCheck check) => Array.ForEach([ZoneKey, NodeKey], check.NeedsText);

    protected override void Enabled()
    {
        UpdateUI();
        BrumelSaveManager.OnSlotChanged += UpdateUI;
        Texts.LanguageChanged += UpdateUI;
        DuelServerComs.OnComsStateChange += FollowDuelService;
    }

    protected override void Disabled()
    {
        BrumelSaveManager.OnSlotChanged -= UpdateUI;
        Texts.LanguageChanged -= UpdateUI;
        DuelServerComs.OnComsStateChange -= FollowDuelService;
    }

    /// <summary>The duel service's first answer comes while the menu shows, and a new season in it changes the duel's rank and trophies.</summary>
    private void FollowDuelService(ConnectionState state) => UpdateUI();

    private static void GoTo(string scene)
    {
        if (!LevelLoader.Instance.isTransitioning)
        {
            LevelLoader.Instance.GoToScene(scene);
        }
    }

    /// <summary>A mode that was never saved keeps the text that the scene gives it.</summary>
    private static void ShowRun(string gameMode, Label progress, SceneObject underWay)
    {
        underWay.SetActive(RunStateManager.HasSavedRun(gameMode));
        if (RunStateManager.GameModeData[gameMode] is JObject run)
        {
            var (zone, layer) = (run.GetValueOrDefault(RunStateManager.ZoneKey, 1), run.GetValueOrDefault(RunStateManager.LayerKey, 1));
            progress.Text = $"{Texts.Get(ZoneKey)} <color=green>{zone}</color> | "
                + $"{Texts.Get(NodeKey)} <color=green>{Math.Min(layer, MapGlobalInfo.MaxLayer)}</color>/{MapGlobalInfo.MaxLayer}";
        }
    }
}
