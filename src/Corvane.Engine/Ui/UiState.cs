/*
 * Folds the canvases and switched-on groups met on the way from an object up to its root into one
 * value.
 */
namespace Corvane.Engine;

/// <summary>What the canvases and groups at and above an object make of it.</summary>
public readonly record struct UiState(Canvas? Canvas, bool IsHidden, float Alpha, bool IsInteractable, bool BlocksPointer)
{
    public bool IsVisible => Canvas.Exists() && !IsHidden && Alpha > 0;

    public static UiState Of(SceneObject? element)
    {
        var state = new UiState(null, IsHidden: false, Alpha: 1, IsInteractable: true, BlocksPointer: true);
        for (var current = element; current.Exists(); current = current.Parent)
        {
            var parts = current.DrawingParts;
            if (parts.Canvas is { } canvas)
            {
                // The walk goes upward, so the nearest canvas is kept, yet one further up that is
                // not running still hides the element.
                state = state with { Canvas = state.Canvas.OrNull() ?? canvas, IsHidden = state.IsHidden || !canvas.IsRunning };
            }

            if (parts.Group is { IsSwitchedOn: true } group)
            {
                // Nested alphas of 0.5 and 0.5 give 0.25, while a single false flag at any level
                // decides the result.
                state = state with
                {
                    Alpha = state.Alpha * group.Alpha,
                    IsInteractable = state.IsInteractable && group.Interactable,
                    BlocksPointer = state.BlocksPointer && group.BlocksPointer,
                };
            }
        }

        // A null element is not marked hidden, but with no canvas it is not visible either.
        return state with { IsHidden = state.IsHidden || element is { IsActive: false } };
    }
}
