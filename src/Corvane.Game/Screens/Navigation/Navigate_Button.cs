/*
 * Gives a button its focus feedback, driven by NavigationManager, which calls Selected when the
 * selection lands on the button and NotSelected when it moves on. Selected waits for the end of
 * the frame, then changes the picture, raises OnSelected, clicks if asked to, and pulses the
 * scale. FrameStep puts the resting look back in each frame in which another object is selected,
 * so a highlight does not outlast the selection.
 */
namespace Corvane.Game.Screens;

/// <summary>Makes a button pulse and change its picture when a navigation screen's focus reaches it.</summary>
public sealed class Navigate_Button : Component
{
    private const float PulseFactor = 1.2f;
    private const float PulseSeconds = 0.1f;

    [Authored] public Image? TargetImage;
    [Authored] public Sprite? originalImg;
    [Authored] public Sprite? highlightImg;

    /// <summary>Selecting the button also clicks it.</summary>
    [Authored] public bool InstantSelect;

    /// <summary>Leaves the pulse out.</summary>
    [Authored] public bool staticScale;
    [Authored] public Signal OnSelected = new();

    /// <summary>
    /// Follows the application's focus; while it is false, Selected does nothing.
    /// </summary>
    private bool FocusAplication = true;
    private Vector2 restingScale;
    private BounceOnHover? bounce;
    private TweenHandle pulse;

    public void Selected()
    {
        if (FocusAplication)
        {
            StartRoutine(Highlight());
        }
    }

    public void NotSelected()
    {
        Show(originalImg);
        bounce.OrNull()?.ResetScale();
    }

    public void FixedScale() => ManualScaleFx(PulseFactor, PulseSeconds);

    /// <summary>Grows by the factor <paramref name="x"/> and shrinks back, each in <paramref name="duration"/> seconds.</summary>
    public void ManualScaleFx(float x, float duration)
    {
        // With InstantSelect the click comes before the pulse and may already have hidden the
        // button.
        if (!SceneObject.IsActive)
        {
            return;
        }

        pulse.Kill();
        // A killed pulse can stop part way. Starting again from rest, a scale of 1 grows to 1.2
        // and is back at 1 after 0.2 seconds.
        Transform.Scale = restingScale;
        if (Get<BounceOnTrigger>() is { } ownBounce)
        {
            ownBounce.AnimateBounce();
        }
        else if (!staticScale)
        {
            pulse = Sequence.Create(this)
                .Append(Transform.TweenScale(restingScale * x, duration).WithEase(Ease.Linear))
                .Append(Transform.TweenScale(restingScale, duration).WithEase(Ease.Linear));
        }
    }

    protected override void Created() => (restingScale, bounce) = (Transform.Scale, GetInChildren<BounceOnHover>());

    protected override void Enabled() => Transform.Scale = restingScale;

    protected override void FocusChanged(bool hasFocus) => FocusAplication = hasFocus;

    protected override void FrameStep()
    {
        if (UiEvents.Selected != SceneObject)
        {
            NotSelected();
        }
    }

    private void Show(Sprite? picture)
    {
        // A button without a picture for this state keeps the one it has.
        if (TargetImage.Exists() && picture is not null)
        {
            TargetImage.Sprite = picture;
        }
    }

    private IEnumerator<Wait> Highlight()
    {
        yield return Wait.EndOfFrame;
        Show(highlightImg);
        OnSelected.Raise();
        if (InstantSelect)
        {
            Require<Button>().Click();
        }

        FixedScale();
    }
}
