namespace Corvane.Game.Combat;

/// <summary>The small picture over a unit that stands for one buff, with an optional number on it.</summary>
public sealed class BuffIcon : Component, IReusable
{
    private const float RestingScale = 0.2f;
    private const float JiggleScale = 0.3f;
    private const float BlinkSeconds = 0.5f;

    /// <summary>The picture, which fades when the icon blinks.</summary>
    [Authored] public Image image = null!;

    /// <summary>Shows stacks or charges.</summary>
    [Authored] public Label? counter;

    /// <summary>What jiggles. It rests at a scale of 0.2.</summary>
    [Authored] public UiRect? rectTransform;

    private readonly Blinking blinking;

    // Made with the icon, so that its first blink in a fight makes no garbage.
    public BuffIcon() => blinking = new Blinking(this);

    public bool blinkFlag { get; private set; }

    public void SetUp(Sprite? sprite, bool jiggleworthy)
    {
        image.Sprite = sprite;
        JiggleIf(jiggleworthy);
    }

    public void SetCounter(int count, bool jiggleworthy)
    {
        if (counter.Exists())
        {
            counter.SceneObject.SetActive(true);
            counter.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        JiggleIf(jiggleworthy);
    }

    public void SetCounter(float count, bool jiggleworthy) => SetCounter(Maths.Floor(count), jiggleworthy);

    public void HideCounter() => counter.OrNull()?.SceneObject.SetActive(false);

    public void StartBlinking()
    {
        if (!blinkFlag)
        {
            blinkFlag = true;
            blinking.Run(this);
        }
    }

    public void StopBlinking()
    {
        blinkFlag = false;
        blinking.Stop();
        image.KillTweens();
        if (image.Alpha < 1f)
        {
            image.TweenAlpha(1f, 0.1f);
        }
    }

    /// <summary>Stops blinking and puts the icon away at the end of the frame, to stand for another buff of any unit later.</summary>
    public void Retire()
    {
        blinkFlag = false;
        blinking.Stop();
        SceneObject.Retire();
    }

    /// <summary>Its picture, number and scale come back as the template has them.</summary>
    public void Reuse(Component template)
    {
    }

    public void SetBlinking(bool blinks)
    {
        if (blinks)
        {
            StartBlinking();
        }
        else
        {
            StopBlinking();
        }
    }

    protected override void Enabled()
    {
        if (blinkFlag)
        {
            blinking.Run(this);
        }
    }

    protected override void Disabled() => blinking.Stop();

    private void JiggleIf(bool jiggleworthy)
    {
        if (jiggleworthy && rectTransform.Exists())
        {
            rectTransform.KillTweens();
            rectTransform.Scale = new Vector2(JiggleScale);
            rectTransform.TweenScale(RestingScale, 0.3f).WithEase(Ease.OutBounce);
        }
    }

    /// <summary>Fades the icon out over and over until stopped.</summary>
    private sealed class Blinking(BuffIcon icon) : RoutineSteps
    {
        protected override bool Next(out Wait wait)
        {
            icon.image.Alpha = 1f;
            icon.image.TweenAlpha(0.1f, BlinkSeconds);
            wait = Wait.Seconds(BlinkSeconds);
            return true;
        }
    }
}
