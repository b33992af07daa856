using System.Globalization;

namespace Corvane.Game.Duels;

/// <summary>Covers a duel fight while the opponent loads, then counts down to the moment both sides appear.</summary>
public sealed class LoadingScreenController : Component
{
    private const float DotSeconds = 0.5f;
    private const float FadeInSeconds = 1f;
    private const float FightLineSeconds = 1f;
    private const float FightLineFadeSeconds = 0.25f;

    [Authored] public Label loadingText = null!;
    [Authored] public Label countdownText = null!;
    [Authored] public Image background = null!;
    [Authored] public HeroRoatingAnimation? heroRoatingAnimation;

    /// <summary>Both sides, shown over the countdown and faded as they take the field.</summary>
    [Authored] public DuelLineUp? lineUp;

    private Routine? loadingRoutine;
    private bool hasStarted;

    public static LoadingScreenController? Instance { get; private set; }

    /// <summary>Shows seconds falling to the fight, and clears the screen as they fall.</summary>
    public void StartCountdown(float delay)
    {
        hasStarted = true;
        StopRoutine(loadingRoutine);
        loadingRoutine = null;
        StartRoutine(Countdown(delay));
    }

    protected override void Created() => Instance = this;

    protected override void Started()
    {
        background.Alpha = 1f;
        if (!hasStarted)
        {
            loadingRoutine = StartRoutine(LoadingDots());
        }
    }

    protected override void Destroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private IEnumerator<Wait> LoadingDots()
    {
        for (var dots = 1; ; dots = (dots % 3) + 1)
        {
            loadingText.Text = (Texts.Find("DuelFirstLoading") ?? "Loading") + new string('.', dots);
            yield return Wait.Seconds(DotSeconds);
        }
    }

    private IEnumerator<Wait> Countdown(float delay)
    {
        loadingText.SceneObject.SetActive(false);
        countdownText.SceneObject.SetActive(true);
        countdownText.Alpha = 1f;
        heroRoatingAnimation.OrNull()?.HideAnim();
        if (lineUp.Exists())
        {
            lineUp.Show();
            lineUp.SceneObject.SetActive(true);
        }

        // Once it has faded away the shade must stop catching the pointer, or the plates, portraits and pause button
        // under it could not be reached for the rest of the fight.
        background.TweenAlpha(1f, FadeInSeconds).OnComplete(() =>
            background.TweenAlpha(0f, MathF.Max(delay - FadeInSeconds, 0f)).OnComplete(() => background.BlocksPointer = false));
        for (var left = delay; left > 0f; left--)
        {
            countdownText.Text = $"{left.ToString(CultureInfo.InvariantCulture)}...";
            yield return Wait.Seconds(1f);
        }

        countdownText.Key = "DuelFight";
        lineUp.OrNull()?.Get<UiGroup>()?.TweenAlpha(0f, FightLineFadeSeconds);
        yield return Wait.Seconds(FightLineSeconds);
        countdownText.TweenAlpha(0f, FightLineFadeSeconds);
    }
}
