namespace Corvane.Game.Screens;

/// <summary>The overlay of one tutorial step: a mask, a balloon that types the step's lines, and elements lifted above both.</summary>
public sealed partial class TutorialManager : Component
{
    private const float LongestLineSeconds = 1.5f;

    /// <summary>Dims the screen and stops the pointer.</summary>
    [Authored] public Image clickMask = null!;

    /// <summary>Seconds that fading in, or out, takes.</summary>
    [Authored] public float fadeDuration = 0.5f;

    /// <summary>The mask's opacity.</summary>
    [Authored] public float targetAlpha = 0.9f;

    /// <summary>Shows the current line.</summary>
    [Authored] public Label balloonText = null!;

    /// <summary>The balloon.</summary>
    [Authored] public Image textBG = null!;

    /// <summary>The portrait beside it.</summary>
    [Authored] public Image speakerSprite = null!;

    /// <summary>Shown while a click would go on to something new.</summary>
    [Authored] public SceneObject? nextMark;

    /// <summary>Seconds per character, unless a line would then take too long.</summary>
    [Authored] public float letterDelay = 0.05f;

    /// <summary>The keys of the lines, in order.</summary>
    [Authored] public List<string> tutorialLines = [];

    /// <summary>Whether the portrait shows.</summary>
    [Authored] public bool showSpeaker;

    /// <summary>Whether a click past the last line ends it.</summary>
    [Authored] public bool autoFinish = true;

    /// <summary>Seconds for which clicks are refused after the start, and after one that completed a line.</summary>
    [Authored] public float cooldownToSkip = 0.5f;

    private int currentLineIndex;
    private float acceptsClicksFrom = float.PositiveInfinity;
    private Routine? typing;
    private Routine? fading;
    private SceneObject? focusBefore;
    private Action? stopListening;
    private Func<bool>? isStillWanted;

    /// <summary>Run once, when the overlay has faded out.</summary>
    public Action? OnFinish { get; set; }

    public bool isTyping => typing is { IsDone: false };

    public bool IsEnding { get; private set; }

    private bool HasMoreLines => currentLineIndex + 1 < tutorialLines.Count;

    private string CurrentLine => tutorialLines.ElementAtOrDefault(currentLineIndex) is { } key ? Texts.Find(key) ?? key : "";

    public void ActivateSpeaker() => showSpeaker = true;

    /// <summary>Makes the overlay stay past its last line, until an event that it listens to for as long as it is up.</summary>
    public void EndsOn(Action<Action> subscribe, Action<Action> unsubscribe)
    {
        autoFinish = false;
        subscribe(EndTutorial);
        stopListening += () => unsubscribe(EndTutorial);
    }

    /// <summary>Makes the overlay stay past its last line, but only while what it asks for can still be done.</summary>
    public void LastsWhile(Func<bool> condition)
    {
        autoFinish = false;
        isStillWanted = condition;
    }

    /// <summary>Goes on to whatever follows without showing.</summary>
    public void Skip() => LastsWhile(static () => false);

    public void StartTutorial()
    {
        if (IsEnding)
        {
            return;
        }

        acceptsClicksFrom = Time.Now + cooldownToSkip;
        LiftTargets();
        PlaceBalloon();
        SetFocusAside();
        fading = StartRoutine(Fade(0f, targetAlpha));
        TypeLine(0);
    }

    public void EndTutorial()
    {
        if (IsEnding)
        {
            return;
        }

        IsEnding = true;
        StopRoutine(typing);
        StopRoutine(fading);
        StopListening();
        PutEverythingBack();
        StartRoutine(Finish());
    }

    protected override void Created() => ShowAt(0f);

    protected override void FrameStep()
    {
        if (!IsEnding && isStillWanted?.Invoke() == false)
        {
            EndTutorial();
        }

        bool isListening = !IsEnding && Time.Now >= acceptsClicksFrom;
        nextMark.OrNull()?.SetActive(isListening && !isTyping && (HasMoreLines || autoFinish));
        bool isSubmit = Devices.WasPressed(Key.Enter) || Devices.WasPressed(Key.Space) || Devices.WasPressed(PadButton.South);
        if (isListening && (isSubmit || Devices.WasPressed(MouseButton.Left) || Devices.WasTouched) && !UiEvents.IsCovered(this))
        {
            Advance(isSubmit);
        }
    }

    protected override void Destroyed() => StopListening();

    /// <summary>The options can be opened over a tutorial of the shop or a fight.</summary>
    protected override void Enabled() => Texts.LanguageChanged += FollowLanguage;

    protected override void Disabled() => Texts.LanguageChanged -= FollowLanguage;

    private void FollowLanguage()
    {
        if (balloonText.Text.Length > 0)
        {
            StopRoutine(typing);
            balloonText.Text = CurrentLine;
        }
    }

    private void StopListening()
    {
        stopListening?.Invoke();
        stopListening = null;
    }

    /// <summary>Where the overlay only talks, the press that goes on to the next line must not also use a lifted control.</summary>
    private void SetFocusAside()
    {
        if (autoFinish && InputManager.HasFocus)
        {
            focusBefore = UiEvents.Selected;
            InputManager.SelectedElement = null;
        }
    }

    private void Advance(bool isSubmit)
    {
        SetFocusAside();
        if (isTyping)
        {
            acceptsClicksFrom = Time.Now + cooldownToSkip;
            StopRoutine(typing);
            balloonText.Text = CurrentLine;
        }
        else if (HasMoreLines)
        {
            TypeLine(currentLineIndex + 1);
        }
        else if (autoFinish)
        {
            EndTutorial();
        }
        else if (isSubmit && !InputManager.HasFocus)
        {
            FocusLiftedElement();
        }
    }

    private void TypeLine(int index)
    {
        currentLineIndex = index;
        typing = StartRoutine(Type(CurrentLine));
    }

    /// <summary>Goes by the clock, since a long line needs more than one character a frame.</summary>
    private IEnumerator<Wait> Type(string line)
    {
        float seconds = MathF.Min(letterDelay * line.Length, LongestLineSeconds);
        for (float passed = 0f; passed < seconds; passed += Time.Delta)
        {
            balloonText.Text = line[..Math.Min(line.Length, 1 + (int)(line.Length * passed / seconds))];
            yield return Wait.Frame;
        }

        balloonText.Text = line;
    }

    private IEnumerator<Wait> Finish()
    {
        // A step that is skipped has nothing to fade out.
        yield return clickMask.Alpha > 0f ? Wait.For(Fade(clickMask.Alpha, 0f)) : Wait.Frame;
        SceneObject.Destroy();
        if (focusBefore.Exists() && focusBefore.IsActive && !InputManager.IsMouseActive)
        {
            InputManager.SelectedElement = focusBefore;
        }

        OnFinish?.Invoke();
    }

    private IEnumerator<Wait> Fade(float from, float to)
    {
        for (float passed = 0f; passed < fadeDuration; passed += Time.Delta)
        {
            ShowAt(float.Lerp(from, to, passed / fadeDuration));
            yield return Wait.Frame;
        }

        ShowAt(to);
    }

    private void ShowAt(float alpha)
    {
        clickMask.Alpha = alpha;
        textBG.Alpha = balloonText.Alpha = alpha / targetAlpha;
        speakerSprite.Alpha = showSpeaker ? balloonText.Alpha : 0f;
    }
}
