namespace Corvane.Game.Progression;

/// <summary>One row of the achievements screen. It shows fresh values each time the screen opens.</summary>
public sealed class AchievementCell : Component
{
    [Authored] public Image icon = null!;
    [Authored] public Label achievementName = null!;
    [Authored] public Label achievementDescription = null!;
    [Authored] public Label progress = null!;

    /// <summary>Rows that show a rank have one; nothing sets it yet.</summary>
    [Authored] public Label? rank;

    /// <summary>The mark of a completed one.</summary>
    [Authored] public Image complete = null!;
    [Authored] public Image background = null!;
    [Authored] public Sprite? onCompleteBackground;

    /// <summary>The progress text's colour before and after completion.</summary>
    [Authored] public Colour colorProgress = Colour.White;
    [Authored] public Colour colorComplete = new(0, 1, 0);

    private Sprite? plainBackground;

    public AchievementData? data { get; private set; }

    public void SetUp(AchievementData achievement)
    {
        data = achievement;
        if (!Texts.Has(achievement.TitleKey))
        {
            Log.Info($"{achievement.Index} - {achievement.Name}");
        }

        var description = Texts.Get(achievement.DescriptionKey) + achievement.GetExtraTooltip();
        if (Texts.Find(achievement.UnlockKey) is { Length: > 0 } reward)
        {
            description += " " + ColorManager.Paint(reward, "gold");
        }

        SetIcon(achievement.Icon);
        SetName(Texts.Get(achievement.TitleKey));
        SetDescription(ColorManager.ReplaceColorTags(description));
        SetProgress($"{achievement.ShownProgress}/{achievement.ProgressTotal}");
        SetComplete(achievement.Completed);
    }

    public void SetName(string name) => achievementName.Text = name;

    public void SetIcon(Sprite? sprite) => icon.Sprite = sprite;

    public void SetDescription(string description) => achievementDescription.Text = description;

    public void SetProgress(string text) => progress.OrNull()?.Text = text;

    public void SetRank(string text) => rank.OrNull()?.Text = text;

    public void AutoSetup()
    {
        if (data is not null)
        {
            SetUp(data);
        }
    }

    /// <summary>Goes both ways, since another save slot may not have come as far.</summary>
    public void SetComplete(bool isComplete)
    {
        plainBackground ??= background.Sprite;
        complete.SceneObject.SetActive(isComplete);
        background.Sprite = isComplete ? onCompleteBackground : plainBackground;
        progress.Colour = isComplete ? colorComplete : colorProgress;
    }

    protected override void Enabled() => AutoSetup();
}
