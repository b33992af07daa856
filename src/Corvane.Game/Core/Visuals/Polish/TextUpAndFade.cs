namespace Corvane.Game.Core;

/// <summary>Pops a text up, lets it rise and fade, and removes it.</summary>
public sealed class TextUpAndFade : Component
{
    /// <summary>The text.</summary>
    [Authored] public Transform rectTransform = null!;

    /// <summary>The group that fades it.</summary>
    [Authored] public UiGroup canvasGroup = null!;

    protected override void Started() => Sequence.Create(this)
        .Append(rectTransform.TweenScale(1f, 0.3f).From(new Vector2(0.1f)))
        .Append(rectTransform.TweenScale(0.5f, 0.1f))
        .Join(rectTransform.TweenY(rectTransform.Position.Y + 0.5f, 1f))
        .Append(canvasGroup.TweenAlpha(0f, 0.3f))
        .AppendCallback(() => SceneObject.Destroy());
}
