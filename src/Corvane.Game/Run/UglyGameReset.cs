namespace Corvane.Game.Run;

/// <summary>The screen that closes a run, won or lost, and clears what is left of it.</summary>
public sealed class UglyGameReset : Component
{
    private const string BossLoseKey = "BossLose";

    [Authored] public SoundClip? winSFX;
    [Authored] public Label title = null!;

    /// <summary>Has a label under it.</summary>
    [Authored] public SceneObject loseText = null!;
    [Authored] public SceneObject winText = null!;

    /// <summary>A portrait for each slot of the party. A slot that no hero held is hidden whole, shadow and all.</summary>
    [Authored] public List<Image> heroes = [];

    /// <summary>Two levels below the box that is hidden when there was no boss.</summary>
    [Authored] public Label? bossFightTimer;

    /// <summary>A duel's run leaves the boss's time as it is.</summary>
    private bool showsBossTime;

    /// <summary>A pad's Start opens the options over the screen, where the language may change.</summary>
    protected override void Enabled() => Texts.LanguageChanged += ShowTexts;

    protected override void Disabled() => Texts.LanguageChanged -= ShowTexts;

    protected override void Started()
    {
        ShowOutcome(CombatManager.Instance.CombatVictory);
        foreach (var (portrait, sprite) in heroes.Select((image, slot) => (image, ProgressManager.Instance.lastPartySprites.ElementAtOrDefault(slot))))
        {
            portrait.Sprite = sprite;
            portrait.SceneObject.Parent!.SetActive(sprite is not null);
        }

        if (DuelProgressManager.IsGameModeDuel)
        {
            DuelProgressManager.ResetRun(false);
            return;
        }

        ShowBossTime();
        InteractionNodeData.Instance.PopulatePossibleNodesList();
        MapProgress.Instance.Clear();
    }

    private void ShowOutcome(bool isVictory)
    {
        title.SceneObject.SetActive(isVictory);
        winText.SetActive(isVictory);
        loseText.SetActive(!isVictory);
        ShowTexts();
        if (isVictory)
        {
            SoundManager.Play(winSFX, AudioVolumes.EffectVolume);
        }
    }

    /// <summary>A duel has no king to fall: its lost run says so in words of its own, where it has them.</summary>
    private static string LoseKey => DuelProgressManager.IsGameModeDuel && Texts.Has(BossLoseKey + FormTexts.DuelVariant) ? BossLoseKey + FormTexts.DuelVariant : BossLoseKey;

    private void ShowTexts()
    {
        title.Text = ColorManager.ReplaceColorTags(Texts.Get("BossVictory"));
        loseText.GetInChildren<Label>(includeInactive: true)!.Text = ColorManager.ReplaceColorTags(Texts.Get(LoseKey));
        if (showsBossTime && bossFightTimer.Exists())
        {
            bossFightTimer.Text = $"{Texts.Get("BossFightTimer")}: {Texts.Number(ProgressManager.Instance.bossFightDuration, "F2")}s";
        }
    }

    private void ShowBossTime()
    {
        showsBossTime = true;
        ShowTexts();
        bossFightTimer.OrNull()?.SceneObject.Parent!.Parent!.SetActive(CombatManager.Instance.BossFight);
    }
}
