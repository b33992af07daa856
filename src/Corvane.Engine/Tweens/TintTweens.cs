namespace Corvane.Engine;

/// <summary>Tweens that recolour and fade anything tinted.</summary>
public static class TintTweens
{
    public static ValueTween<Colour> TweenColour(this ITinted tinted, Colour to, float seconds) =>
        Tween.Colour(tinted, () => tinted.Colour, value => tinted.Colour = value, to, seconds);

    public static ValueTween<float> TweenAlpha(this ITinted tinted, float to, float seconds) =>
        Tween.Float(tinted, () => tinted.Colour.A, alpha => tinted.Colour = tinted.Colour.WithAlpha(alpha), to, seconds);
}
