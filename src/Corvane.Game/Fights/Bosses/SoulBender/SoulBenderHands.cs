namespace Corvane.Game.Fights;

/// <summary>The soul bender's hands: they join to pray while it casts, and its body darkens as it changes.</summary>
public sealed class SoulBenderHands : Component
{
    private const float DarkeningDelay = 3f;
    private const float FadeInSeconds = 4f;

    [Authored] public SceneObject leftHand = null!;

    /// <summary>The bare right hand of the second phase.</summary>
    [Authored] public SceneObject rightHand = null!;

    /// <summary>The right hand with its sword, of the first phase.</summary>
    [Authored] public SceneObject rightSword = null!;

    [Authored] public SceneObject prayHands = null!;

    /// <summary>The body of the second phase.</summary>
    [Authored] public Sprite secondPhaseSprite = null!;

    [Authored] public SpriteView bloodmoonRenderer = null!;

    /// <summary>Shown, fading in, as it changes.</summary>
    [Authored] public List<SpriteView> secondPhaseSprites = [];

    private Routine? currentRoutine;

    public bool secondPhase { get; private set; }

    public void Pray(float duration)
    {
        StopRoutine(currentRoutine);
        currentRoutine = StartRoutine(TemporarySwap(duration, [prayHands], [leftHand, secondPhase ? rightHand : rightSword]));
    }

    public void StartSecondPhase(float duration)
    {
        StopRoutine(currentRoutine);
        secondPhase = true;
        StartRoutine(Transformation(duration));
    }

    public IEnumerator<Wait> TemporarySwap(float duration, List<SceneObject> activate, List<SceneObject> deactivate)
    {
        activate.SetAllActive(true);
        deactivate.SetAllActive(false);
        yield return Wait.Seconds(duration);
        activate.SetAllActive(false);
        deactivate.SetAllActive(true);
    }

    public IEnumerator<Wait> Transformation(float duration)
    {
        leftHand.SetActive(false);
        rightSword.SetActive(false);
        prayHands.SetActive(true);
        yield return Wait.Seconds(DarkeningDelay);
        bloodmoonRenderer.Sprite = secondPhaseSprite;
        foreach (var renderer in secondPhaseSprites)
        {
            var alpha = renderer.Colour.A;
            renderer.SceneObject.SetActive(true);
            renderer.TweenAlpha(alpha, FadeInSeconds).From(0f);
        }

        yield return Wait.Seconds(duration - DarkeningDelay);
        prayHands.SetActive(false);
    }
}
