namespace Corvane.Game.Screens;

/// <summary>Slides the rows of a column in from the side, a little too far and back.</summary>
public sealed class VerticalLayoutAnim : Component
{
    /// <summary>The left padding to start from, in canvas units.</summary>
    [Authored] public float offset = -300f;

    /// <summary>Seconds the slide takes.</summary>
    [Authored] public float duration = 1.2f;

    /// <summary>Seconds before it sets off.</summary>
    [Authored] public float initialDelay = 0.3f;

    /// <summary>How far it runs past its place; 0 for not at all.</summary>
    [Authored] public float overshootStrength = 2f;

    private float elapsedTime;
    private float delayTime;

    public void ResetAnim()
    {
        elapsedTime = 0f;
        delayTime = initialDelay;
        Indent(offset);
    }

    protected override void Started() => ResetAnim();

    protected override void FrameStep()
    {
        if (delayTime > 0f)
        {
            delayTime -= Time.Delta;
        }
        else if (elapsedTime < duration)
        {
            elapsedTime += Time.Delta;
            float x = Maths.Clamp01(elapsedTime / duration) - 1f;
            float eased = 1f + ((overshootStrength + 1f) * x * x * x) + (overshootStrength * x * x);
            Indent(offset * (1f - eased));
        }
    }

    private void Indent(float padding)
    {
        Column layoutGroup = Require<Column>();
        layoutGroup.Indent = Maths.Round(padding);
        UiLayout.Rebuild(Rect);
    }
}
