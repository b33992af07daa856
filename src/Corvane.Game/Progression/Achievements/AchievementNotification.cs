namespace Corvane.Game.Progression;

/// <summary>The pop-up that announces a completed achievement, and then removes itself.</summary>
public sealed class AchievementNotification : Component
{
    private const float FoldSeconds = 0.5f;

    private static readonly Vector2 Folded = new(0.8f, 0);

    [Authored] public Image iconL = null!;
    [Authored] public Image iconR = null!;
    [Authored] public Label title = null!;
    [Authored] public Label subTitle = null!;
    [Authored] public SoundClip? sfx;

    /// <summary>A share of the effects' volume.</summary>
    [Authored] public float sfxVolume = 1;

    private TweenHandle showing;
    private bool hasCome;

    public AchievementData? Data { get; private set; }

    public void SetupAchievementNotification(AchievementData ach)
    {
        Data = ach;
        iconL.Sprite = iconR.Sprite = ach.Icon;
        ShowTexts();
    }

    public void TryDismiss()
    {
        showing.Kill();
        showing = FoldAway(Sequence.Create(this));
    }

    /// <summary>It stays up while the options are open over a paused fight.</summary>
    protected override void Enabled()
    {
        Texts.LanguageChanged += ShowTexts;

        // Back from being put away, it comes in again in full, but quietly: it was heard the first time.
        if (hasCome)
        {
            Come();
        }
    }

    protected override void Disabled()
    {
        Texts.LanguageChanged -= ShowTexts;
        showing.Kill();
    }

    protected override void Started()
    {
        hasCome = true;
        Come();
        SoundManager.Play(sfx, sfxVolume * AudioVolumes.EffectVolume);
    }

    protected override void Destroyed()
    {
        if (Data is not null)
        {
            AchievementManager.RemoveNotification(Data);
        }
    }

    private void ShowTexts()
    {
        if (Data is { } ach)
        {
            title.Text = Texts.Get(ach.TitleKey);
            subTitle.Text = ColorManager.ReplaceColorTags(Texts.Find(ach.UnlockKey) is { Length: > 0 } reward ? reward : Texts.Get(ach.DescriptionKey));
        }
    }

    private void Come() => showing = FoldAway(Sequence.Create(this)
        .Append(Transform.TweenScale(0.8f, 0.1f))
        .Append(Transform.TweenScale(new Vector2(1.1f, 1.2f), 0.3f))
        .Append(Transform.TweenScale(1, 4)));

    private Sequence FoldAway(Sequence sequence) =>
        sequence.Append(Transform.TweenScale(Folded, FoldSeconds)).AppendCallback(() => SceneObject.Destroy());
}
