namespace Corvane.Engine;

/// <summary>Tweens for what only an image has.</summary>
public static class ImageTweens
{
    public static ValueTween<float> TweenFill(this Image image, float to, float seconds) =>
        Tween.Float(image, () => image.FillAmount, amount => image.FillAmount = amount, to, seconds);
}
