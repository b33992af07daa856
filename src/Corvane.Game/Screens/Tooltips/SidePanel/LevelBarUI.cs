namespace Corvane.Game.Screens;

/// <summary>A hero's level, with a pip for each token towards the next.</summary>
public sealed class LevelBarUI : Component
{
    private const int TopLevel = 3;

    [Authored] public List<Image> LevelPoints = [];
    [Authored] public Label LevelDisplay = null!;

    /// <summary>Spends pooled tokens on the hero.</summary>
    [Authored] public Button AutoLevel = null!;

    /// <summary>The pip of each level.</summary>
    [Authored] public List<Sprite> ExpTier = [];

    /// <summary>What holds the pips; hidden while it is empty and there is no button to fill it.</summary>
    [Authored] public SceneObject? sockets;

    public static LevelBarUI Instance { get; private set; } = null!;

    public void SetLevelPoints(int quant)
    {
        foreach (var (index, pip) in LevelPoints.Index())
        {
            pip.SceneObject.SetActive(index < quant);
        }

        UpdateSockets();
    }

    public void MaxTokens() => SetLevelPoints(LevelPoints.Count);

    public void ShowAutoLevelButton(bool isShown)
    {
        AutoLevel.SceneObject.SetActive(isShown);
        UpdateSockets();
    }

    public void SetLevelText(int level)
    {
        LevelDisplay.Text = level >= TopLevel ? Texts.Get("Max") : $"{level}/{TopLevel}";
        if (level >= 1)
        {
            LevelPoints.ForEach(pip => pip.Sprite = ExpTier[Math.Min(level, ExpTier.Count) - 1]);
        }

        if (level >= TopLevel)
        {
            ShowAutoLevelButton(false);
        }
    }

    protected override void Created() => Instance = this;

    private void UpdateSockets() => sockets.OrNull()?.SetActive(AutoLevel.SceneObject.IsActiveSelf || LevelPoints[0].SceneObject.IsActiveSelf);
}
