namespace Corvane.Game.Progression;

/// <summary>One row of the achievements screen. It shows fresh values each time the screen opens.</summary>
public sealed class AchievementCell : Component
{
    [Authored] public Image icon = null!;
    [Authored] public Label achievementName = null!;
    [Authored] public Label achievementDescription = null!;
    [Authored] public Label progress = null!;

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

        icon.Sprite = achievement.Icon;
        achievementName.Text = Texts.Get(achievement.TitleKey);
        achievementDescription.Text = ColorManager.ReplaceColorTags(description);
        progress.Text = $"{achievement.Progress}/{achievement.ProgressTotal}";
        SetComplete(achievement.Completed);
    }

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
