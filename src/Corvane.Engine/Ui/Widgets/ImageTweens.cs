namespace Corvane.Engine;

/// <summary>Tweens for what only an image has.</summary>
public static class ImageTweens
{
    public static ValueTween<float> TweenFill(this Image image, float to, float seconds) => ValueTween<float>.Take(image, TweenedValue.Fill, to, seconds);
}
