/*
 * Shows a line of text and fades it out after a set time. SetUp switches the object on, writes the
 * text and starts the timer, which ends in Hide; Hide can also be called earlier. The object is
 * switched off once the image has faded, or at once if there is no image.
 */
namespace Corvane.Game.Shop;

/// <summary>A god's balloon over the shop's contest panel. It speaks once a visit, for two seconds.</summary>
public sealed class DreekScoreSpeechBalloon : Component
{
    private const float ShowSeconds = 2f;

    private Image? balloonImage;
    private Label? text;
    private Routine? timer;

    public bool hiding { get; private set; }

    public void SetUp(string translatedText)
    {
        SceneObject.SetActive(true);
        text.OrNull()?.Text = translatedText;
        timer = StartRoutine(HideLater());
    }

    public void Hide()
    {
        StopRoutine(timer);
        // A second call during the fade must not start the tweens again; the flag is set before
        // they begin.
        if (hiding)
        {
            return;
        }

        hiding = true;
        text.OrNull()?.TweenAlpha(0f, 0.15f);
        if (balloonImage.Exists())
        {
            balloonImage.TweenAlpha(0f, 0.2f).OnComplete(() => SceneObject.SetActive(false));
        }
        else
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void Created()
    {
        balloonImage = Get<Image>();
        text = GetInChildren<Label>(includeInactive: true);
    }

    private IEnumerator<Wait> HideLater()
    {
        yield return Wait.Seconds(ShowSeconds);
        Hide();
    }
}
