namespace Corvane.Game.Screens;

/// <summary>Starts its object off to one side and slides it to where it was placed.</summary>
public sealed class MoveToPosition : Component
{
    /// <summary>Seconds the slide takes.</summary>
    [Authored] public float duration = 2f;

    /// <summary>Where it starts, from its place: in canvas units for an interface element, else in world units.</summary>
    [Authored] public Vector2 offset;

    /// <summary>Seconds before it sets off.</summary>
    [Authored] public float delay = 2f;

    /// <summary>The curve of the slide.</summary>
    [Authored] public Ease easingType = Ease.InOutQuad;

    private Vector2 initialPosition;

    protected override void Created() => initialPosition = Transform is UiRect rect ? rect.AnchoredPosition : Transform.Position;

    protected override void Started()
    {
        Transform.KillTweens();
        var slide = Transform is UiRect rect ? rect.TweenAnchoredPosition(initialPosition, duration) : Transform.TweenPosition(initialPosition, duration);
        slide.From(initialPosition + offset).WithEase(easingType).WithDelay(delay).OnComplete(() => Transform.KillTweens());
    }
}
