namespace Corvane.Game.Screens;

/// <summary>The base of the highlights that make a chosen button breathe and shine.</summary>
public abstract class PulsingHighlight : Component
{
    private const float scaleMax = 1.06f;

    /// <summary>Scale gained or lost in a second.</summary>
    private const float scaleSpeed = 0.05f;

    /// <summary>What pulses; this object, if none is given.</summary>
    [Authored] public UiRect? Target;

    /// <summary>Shown while it pulses.</summary>
    [Authored] public SceneObject MetalShine = null!;

    private float originalScale;

    protected UiRect Pulsing => Target.OrNull() ?? Rect;

    protected override void Created() => originalScale = Pulsing.Scale.X;

    /// <param name="seconds">How far into the pulse it is.</param>
    protected void Show(bool isAnimating, float seconds)
    {
        var reach = scaleMax - originalScale;
        var swell = isAnimating && reach > 0 ? reach - MathF.Abs(Maths.Repeat(seconds * scaleSpeed, 2 * reach) - reach) : 0;
        Pulsing.Scale = new Vector2(originalScale + swell);
        MetalShine.SetActive(isAnimating);
    }
}
