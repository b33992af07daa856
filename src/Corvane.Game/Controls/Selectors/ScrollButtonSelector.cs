namespace Corvane.Game.Controls;

/// <summary>For a row of a list: selecting it with the gamepad scrolls it to the top.</summary>
public sealed class ScrollButtonSelector : SimpleButtonSelector
{
    /// <summary>The row, a child of the list's content; this object when empty.</summary>
    [Authored] public Transform? movingTransform;

    /// <summary>Given by the list that makes the rows.</summary>
    [Authored] public ScrollView? ScrollRect;

    private ScrollMovement originalScroll = ScrollMovement.Unrestricted;

    public override void OnSelect()
    {
        if (InputManager.IsMouseActive)
        {
            return;
        }

        if (!ScrollRect.Exists())
        {
            base.OnSelect();
            return;
        }

        UiLayout.Flush();
        ScrollRect.StopMovement();
        (originalScroll, ScrollRect.Movement) = (ScrollRect.Movement, ScrollMovement.Unrestricted);
        var rowTop = (movingTransform.OrNull() ?? Transform).SceneObject.Rect.WorldBounds.Max;
        ScrollRect.Content.AnchoredPosition += Vector2.UnitY * (ScrollRect.Viewport.Bounds.Max.Y - ScrollRect.Viewport.ToLocal(rowTop).Y);
        base.OnSelect();
    }

    public override void OnDeselect()
    {
        if (originalScroll != ScrollMovement.Unrestricted && ScrollRect.Exists())
        {
            ScrollRect.Movement = originalScroll;
        }

        base.OnDeselect();
    }
}
