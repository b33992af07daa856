/*
 * Holds no scroll position itself: LateStep places the thumb from the view's Position01 and Slack,
 * and a press or drag writes Position01 back.
 */
namespace Corvane.Engine;

/// <summary>The upright track beside a scroll view. It shows only when there is something to scroll, and can be dragged.</summary>
public sealed class ScrollBar : Component, IPointerDown, IDrag
{
    private const float ShortestThumb = 0.1f;

    [Authored]
    public ScrollView View { get; set; } = null!;

    [Authored]
    public UiRect Thumb { get; set; } = null!;

    /// <summary>
    /// A viewport 300 high with 900 of slack gives 300 / 1200 = 0.25.
    /// </summary>
    private float ThumbShare => MathF.Max(ShortestThumb, View.Viewport.Size.Y / MathF.Max(1, View.Viewport.Size.Y + View.Slack.Y));

    public void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        // Half the thumb centre's path: a track of 200 and a share of 0.25 give 75, so heights -75
        // to 75 become 0 to 1.
        var travel = (1 - ThumbShare) * Rect.Size.Y / 2;
        var height = Rect.ToLocal(pointer.WorldPosition).Y - Rect.Bounds.Centre.Y;
        View.StopMovement();
        View.Position01 = View.Position01 with { Y = Maths.InverseLerp(-travel, travel, height) };
    }

    protected override void LateStep()
    {
        // Clamped because elastic content can pass its ends, which would push the thumb off the
        // track.
        var bottom = Maths.Clamp01(View.Position01.Y) * (1 - ThumbShare);
        Thumb.SceneObject.SetActive(View.Slack.Y > 0);
        Thumb.AnchorMin = Thumb.AnchorMin with { Y = bottom };
        Thumb.AnchorMax = Thumb.AnchorMax with { Y = bottom + ThumbShare };
    }
}
