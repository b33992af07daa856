/*
 * Asks the running canvases for their hit at the point and keeps the one whose canvas is in front.
 * Search goes through a canvas's tree with the last child first and children before their parent,
 * the reverse of drawing order, so the first hit found is the one drawn on top.
 */
namespace Corvane.Engine;

/// <summary>Finds the frontmost image or label that stops the pointer at a point.</summary>
internal static class HitTest
{
    public static SceneObject? At(Vector2 worldPoint)
    {
        SceneObject? best = null;
        Canvas? bestCanvas = null;
        foreach (var canvas in Canvas.All)
        {
            if ((!bestCanvas.Exists() || canvas.IsInFrontOf(bestCanvas))
                && Search(canvas.SceneObject, worldPoint) is { } hit
                && UiState.Of(hit) is { IsHidden: false, BlocksPointer: true })
            {
                (best, bestCanvas) = (hit, canvas);
            }
        }

        return best;
    }

    private static SceneObject? Search(SceneObject element, Vector2 point)
    {
        if (element.Get<UiGroup>() is { IsRunning: true, BlocksPointer: false })
        {
            return null;
        }

        // A mask that stops the point shuts out only the children; the element itself can still be
        // hit.
        if (element.Get<UiMask>() is not { IsRunning: true } mask || mask.LetsThrough(point))
        {
            var children = element.ChildSpan;
            for (var i = children.Length - 1; i >= 0; i--)
            {
                // A canvas further down is skipped here because At searches it separately, by its
                // own sorting.
                if (children[i].IsActive && children[i].Get<Canvas>() is null && Search(children[i], point) is { } hit)
                {
                    return hit;
                }
            }
        }

        return element.Get<Graphic>() is { IsRunning: true, BlocksPointer: true } && element.Rect.Contains(point) && !element.IsBeingDestroyed
            ? element
            : null;
    }
}
