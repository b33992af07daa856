namespace Corvane.Game.Core;

/// <summary>Changes scenes behind a curtain.</summary>
public sealed class LevelLoader : MonoSingleton<LevelLoader>
{
    private const string CloseTrigger = "Start";
    private const string OpenTrigger = "ContinueTransition";

    /// <summary>The curtain.</summary>
    [Authored] public Animator transition = null!;

    /// <summary>Real seconds the curtain gets to close before the scene loads.</summary>
    [Authored] public float transitionTime = 0.1f;

    public LevelLoader() => isPersistent = true;

    /// <summary>True from the request until the next scene is active; the game cannot be paused meanwhile.</summary>
    public bool isTransitioning { get; private set; }

    public void GoToScene([KnownName(typeof(SceneName))] string scene)
    {
        if (TooltipManager.Instance.Exists())
        {
            TooltipManager.Instance.End();
        }

        StartRoutine(Load(scene));
    }

    /// <summary>Closes the curtain for some real seconds without leaving the scene.</summary>
    public void BlinkCurtains(float blinkTime) => StartRoutine(Blink(blinkTime));

    protected override void Dismiss() => DestroyComponent();

    protected override void Registered() => Scenes.Changed += BeginScene;

    protected override void Destroyed() => Scenes.Changed -= BeginScene;

    private IEnumerator<Wait> Load(string scene)
    {
        isTransitioning = true;
        CloseCurtain();
        yield return Wait.RealSeconds(transitionTime);
        if (!Scenes.Load(scene))
        {
            EndTransition();
        }
    }

    private IEnumerator<Wait> Blink(float seconds)
    {
        CloseCurtain();
        yield return Wait.RealSeconds(seconds);
        OpenCurtain();
    }

    private void CloseCurtain()
    {
        transition.ResetTrigger(OpenTrigger);
        transition.SetTrigger(CloseTrigger);
    }

    // Whatever paused or slowed the last scene went with it.
    private void BeginScene(string previous, string next)
    {
        HelperExtras.Unpause();
        EndTransition();
    }

    private void EndTransition()
    {
        OpenCurtain();
        isTransitioning = false;
    }

    /// <summary>
    /// A request to close that came while the curtain was already closing would wait, and shut it again the moment it
    /// began to open, with nothing left to open it: the screen would stay covered for good.
    /// </summary>
    private void OpenCurtain()
    {
        transition.ResetTrigger(CloseTrigger);
        transition.SetTrigger(OpenTrigger);
    }
}
