/*
 * Each method takes a tween for the tinted object and names the value to change, colour or alpha
 * alone, by a TweenedValue.
 */
namespace Corvane.Engine;

/// <summary>Tweens that recolour and fade anything tinted.</summary>
public static class TintTweens
{
    public static ValueTween<Colour> TweenColour(this ITinted tinted, Colour to, float seconds) =>
        ValueTween<Colour>.Take(tinted, TweenedValue.Colour, to, seconds);

    public static ValueTween<float> TweenAlpha(this ITinted tinted, float to, float seconds) =>
        ValueTween<float>.Take(tinted, TweenedValue.Alpha, to, seconds);
}
